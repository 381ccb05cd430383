/*
 * Drives the music and effect toggles of the pause and options popups through real clicks and
 * checks the mute flag, the stored string, the icon and the sounds being played. The theory runs
 * one body over both popups and both kinds; the fact carries a mute from one popup to the other.
 * Both reach a popup through the focus that the game manager reports after a frame has passed.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using static Kelpo.Game.UI.TL_SoundEffect;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class SoundToggleTests : IDisposable
{
    private readonly ScreenFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    // Popup, toggle, its icon, the kind it governs and its stored key.
    public static TheoryData<string, string, string, eAudioSourceType, string> Toggles => new()
    {
        { "pause", "Center/BtnBGM", "Center/BtnBGM/Icon", eAudioSourceType.bgm, SoundSettings.BgmMuteKey },
        { "pause", "Center/BtnWave", "Center/BtnWave/Icon", eAudioSourceType.effect, SoundSettings.WaveMuteKey },
        { "options", "BGMIcon", "BGMIcon", eAudioSourceType.bgm, SoundSettings.BgmMuteKey },
        { "options", "EffectWaveIcon", "EffectWaveIcon", eAudioSourceType.effect, SoundSettings.WaveMuteKey },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void A_toggle_flips_its_kind_stores_it_at_once_and_mutes_and_stops_or_plays_that_kind_only(
        string popupName, string toggle, string icon, eAudioSourceType kind, string key)
    {
        var own = _ui.PlayingSound(kind);
        // A sound of the opposite kind plays alongside, so a toggle that muted everything would
        // fail the test.
        var other = _ui.PlayingSound(kind == eAudioSourceType.bgm ? eAudioSourceType.effect : eAudioSourceType.bgm);
        var popup = Open(popupName);
        var music = kind == eAudioSourceType.bgm;
        var (muted, normal) = music
            ? (SoundToggles.MusicOffIcon, SoundToggles.MusicOnIcon)
            : (SoundToggles.EffectOffIcon, SoundToggles.EffectOnIcon);
        Assert.Equal(normal, popup.SpriteOf(icon));

        popup.Click(toggle);
        // No frame passes between the click and these checks, so the flag, the stored "True" and
        // the icon must all change within the click itself.
        Assert.Equal((true, "True", muted), (Flag(kind), EncryptedPlayerPrefs.GetString(key), popup.SpriteOf(icon)));
        Assert.Equal((true, false), (own.Mute, own.IsPlaying));
        Assert.Equal((false, true), (other.Mute, other.IsPlaying));
        // The music source of SoundManager is a different object from the sound started above and
        // has to follow the flag too.
        if (music) Assert.True(SoundManager.Instance!.mBGMAudioSource.Mute);

        popup.Click(toggle);
        Assert.Equal((false, "False", normal), (Flag(kind), EncryptedPlayerPrefs.GetString(key), popup.SpriteOf(icon)));
        Assert.Equal((false, true), (own.Mute, own.IsPlaying));
        if (music) Assert.False(SoundManager.Instance!.mBGMAudioSource.Mute);
    }

    [Fact]
    public void Music_muted_in_the_pause_popup_stays_muted_after_resuming_and_the_options_popup_shows_it()
    {
        _ui.Gm.ShowStagePausePopup();
        _ui.Step();
        _ui.Top<PausePopupUI>().Click("Center/BtnBGM");
        _ui.Top<PausePopupUI>().Click("Center/BtnClose");
        // The closing pause popup gets a second to finish before the options popup is opened in
        // its place.
        _ui.Wait(1f);
        _ui.Step();

        Assert.True(SoundManager.Instance!.bgmMute);
        // The live flag and the stored value are checked separately, since either could be right
        // without the other.
        Assert.True(SoundSettings.Read(SoundSettings.BgmMuteKey));
        var options = Open("options");
        Assert.Equal((SoundToggles.MusicOffIcon, SoundToggles.EffectOnIcon), (options.SpriteOf("BGMIcon"), options.SpriteOf("EffectWaveIcon")));
    }

    private static bool Flag(eAudioSourceType kind) =>
        kind == eAudioSourceType.bgm ? SoundManager.Instance!.bgmMute : SoundManager.Instance!.bEffectWaveMute;

    private UIContainer Open(string popup)
    {
        // Any name but "pause" opens the options popup, so a mistyped name in the data would not
        // be reported here.
        if (popup == "pause") _ui.Gm.ShowStagePausePopup();
        else _ui.Gm.ShowOptionPopup();
        _ui.Step();
        return _ui.Gm.PeekUIFocus()!.GetComponent<UIContainer>()!;
    }
}
