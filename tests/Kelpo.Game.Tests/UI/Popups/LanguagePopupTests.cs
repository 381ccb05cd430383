/*
 * Checks that the language popup marks the button of the current language, switches the language
 * as soon as one is chosen, and hands over to the options popup when it closes, by OK or by back
 * key. The fixture starts in Korean, so the first button is marked at the outset.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class LanguagePopupTests : IDisposable
{
    /// <summary>
    /// The expected sprite arrays follow this order.
    /// </summary>
    private static readonly string[] Buttons = ["Grid/BtnL_Kr", "Grid/BtnL_En", "Grid/BtnL_Jp"];

    private readonly ScreenFixture _ui = new("ko-KR");

    public void Dispose() => _ui.Dispose();

    private string[] Sprites(LanguagePopupUI popup) => [.. Buttons.Select(popup.SpriteOf)];

    [Fact]
    public void Choosing_English_marks_it_alone_keeps_the_texts_on_screen_and_OK_opens_the_options_popup_in_English()
    {
        _ui.Gm.ShowLanguagePopup();
        _ui.Step();
        var popup = _ui.Top<LanguagePopupUI>();
        Assert.Equal(["SliderGreen", "ButtonGrey", "ButtonGrey"], Sprites(popup));

        popup.Click("Grid/BtnL_En");
        Assert.Equal("En", _ui.Gm.mCountryStr);
        Assert.Equal(["ButtonGrey", "SliderGreen", "ButtonGrey"], Sprites(popup));
        // The language has changed by now, but texts already on screen keep the old one; only the
        // popup opened next comes in English.
        Assert.Equal("OK-Kr", popup.Text("BtnOK/Label"));

        popup.Click("BtnOK");
        _ui.Step();
        Assert.True(popup.Node.IsDestroyed);
        var options = _ui.Top<OptionPopupUI>();
        Assert.Equal("option-En", options.Text("Back/SettingTitle"));
        // The screen and the options popup: the language popup was replaced, not covered.
        Assert.Equal(2, _ui.Gm.GetCountUIFocusStack());
    }

    [Fact]
    public void A_language_without_a_button_marks_none_and_the_back_key_also_goes_on_to_the_options_popup()
    {
        _ui.Gm.mCountryStr = "De";
        _ui.Gm.ShowLanguagePopup();
        _ui.Step();
        Assert.Equal(["ButtonGrey", "ButtonGrey", "ButtonGrey"], Sprites(_ui.Top<LanguagePopupUI>()));

        _ui.PressBack();
        Assert.NotNull(_ui.Top<OptionPopupUI>());
        Assert.Equal(2, _ui.Gm.GetCountUIFocusStack());
    }
}
