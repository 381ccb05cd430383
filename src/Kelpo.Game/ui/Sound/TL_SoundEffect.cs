using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

/// <summary>
/// A sound of its own on a layout object: the object's <see cref="AudioSource"/> with the clip its layout set,
/// played once after the frame it comes to life in (after <see cref="delay"/> seconds). An effect clip started
/// many times in a short while plays softer each time. It registers with the sound manager, whose list the
/// options and pause popups walk to mute or unmute.
/// </summary>
public sealed class TL_SoundEffect : Behaviour
{
    /// <summary>Which mute setting governs the sound.</summary>
    public enum eAudioSourceType
    {
        effect = 0,
        bgm = 1,
    }

    public AudioSource? audioSource;
    public eAudioSourceType soundType;
    public bool playOnAwake;
    /// <summary>Seconds from the play check to the play; 0 or less plays at once.</summary>
    public float delay;
    /// <summary>Play in the next late update.</summary>
    public bool bPlayCheck;

    /// <summary>The volume of an effect clip's start after <paramref name="recentStarts"/> earlier starts of it within the window.</summary>
    public static float VolumeFor(int recentStarts) => recentStarts switch
    {
        < 3 => 1f,
        < 6 => 0.6f,
        < 9 => 0.3f,
        _ => 0.1f,
    };

    protected override void OnCreated()
    {
        var manager = SoundManager.Instance;
        manager?.tl_audiosource.Add(this);
        audioSource = Node.GetComponent<AudioSource>();
        if (manager != null && !IsMuted(manager))
        {
            bPlayCheck = true;
        }
        else if (audioSource != null)
        {
            audioSource.Stop();
            audioSource.Volume = 0f;
        }
    }

    protected override void OnEnable()
    {
        if (audioSource == null) return;
        audioSource.Volume = 0f;
        audioSource.Mute = true;
        if (soundType == eAudioSourceType.effect) SetUpEffect(audioSource);
    }

    protected override void LateUpdate()
    {
        if (!bPlayCheck) return;
        bPlayCheck = false;
        if (delay <= 0f)
        {
            audioSource?.Play();
            return;
        }
        World.Tweens.DelayedCall(delay, PlayIfStillThere, Node);
    }

    protected override void OnDisable() => bPlayCheck = false;

    protected override void OnDestroy()
    {
        bPlayCheck = false;
        World.Tweens.KillOwner(Node, complete: false);
        World.EngineTimers.KillOwner(Node, complete: false);
        if (audioSource != null)
        {
            audioSource.Volume = 0f;
            audioSource.Stop();
        }
        SoundManager.Instance?.tl_audiosource.Remove(this);
    }

    private bool IsMuted(SoundManager manager) =>
        soundType == eAudioSourceType.effect ? manager.bEffectWaveMute : manager.bgmMute;

    private void SetUpEffect(AudioSource source)
    {
        if (source.Clip is not { } clip)
        {
            Debug.LogErrorFormat("ObjName : {0}, AudioClip is empty!!", Node.Name);
            return;
        }
        var manager = SoundManager.Instance;
        if (manager == null) return;
        var counts = manager.tl_audiosourceCount;
        counts.TryAdd(clip.Name, 0);
        source.Mute = SoundSettings.Read(SoundSettings.WaveMuteKey);
        source.Volume = VolumeFor(counts[clip.Name]);
        counts[clip.Name]++;
        // On the engine's timers, so that a game-wide cancel of delayed calls cannot leave a clip counted.
        World.EngineTimers.DelayedCall(clip.Length * SoundManager.CountResetShare, () => counts[clip.Name] = 0, Node);
        if (!source.Mute && playOnAwake) bPlayCheck = true;
    }

    private void PlayIfStillThere()
    {
        if (audioSource.IsAlive() && audioSource.Clip != null) audioSource.Play();
    }
}
