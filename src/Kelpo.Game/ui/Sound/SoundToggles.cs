using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// The music and effect switches of the pause and options popups: each flips its mute flag, applies it to the
/// sound manager and to every registered per-object sound of its kind (muted and stopped, or unmuted and
/// played), and stores it at once as "True" or "False".
/// </summary>
public static class SoundToggles
{
    public const string MusicOnIcon = "icon_music_normal";
    public const string MusicOffIcon = "icon_music_push";
    public const string EffectOnIcon = "icon_effect_normal";
    public const string EffectOffIcon = "icon_effect_push";

    public static void ToggleMusic()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.bgmMute = !sound.bgmMute;
        sound.SetBGMMute(sound.bgmMute);
        Apply(sound, TL_SoundEffect.eAudioSourceType.bgm, sound.bgmMute);
        EncryptedPlayerPrefs.SetString(SoundSettings.BgmMuteKey, sound.bgmMute.ToString());
    }

    public static void ToggleEffects()
    {
        var sound = SoundManager.Instance;
        if (sound == null) return;
        sound.bEffectWaveMute = !sound.bEffectWaveMute;
        Apply(sound, TL_SoundEffect.eAudioSourceType.effect, sound.bEffectWaveMute);
        EncryptedPlayerPrefs.SetString(SoundSettings.WaveMuteKey, sound.bEffectWaveMute.ToString());
    }

    /// <summary>The music switch's picture: struck through while music is muted.</summary>
    public static string MusicIcon(bool muted) => muted ? MusicOffIcon : MusicOnIcon;

    /// <summary>The effect switch's picture: struck through while effects are muted.</summary>
    public static string EffectIcon(bool muted) => muted ? EffectOffIcon : EffectOnIcon;

    private static void Apply(SoundManager sound, TL_SoundEffect.eAudioSourceType kind, bool muted)
    {
        foreach (var effect in sound.tl_audiosource)
        {
            if (effect.soundType != kind || effect.audioSource is not { } source) continue;
            source.Mute = muted;
            if (muted) source.Stop();
            else source.Play();
        }
    }
}
