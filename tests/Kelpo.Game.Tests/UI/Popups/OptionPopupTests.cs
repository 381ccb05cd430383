/*
 * Checks the options popup: its texts, the privacy and sign-in buttons, and the slide that closes
 * it. Each test builds its own fixture, because settings, stored preferences, sign-in state and
 * ads consent differ by case and are set up before the popup opens. Outside effects are read from
 * recorders: the browser's opened addresses, the ads calls and the scene flow hooks.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class OptionPopupTests
{
    private const string KoreanPage = "https://example.org/privacy/ko";
    private const string OtherPage = "https://example.org/privacy";

    [Theory]
    [InlineData(null, false, "Check Mailbox", "", "google_connect-En")]
    [InlineData("abc", true, "CHECK CS", "USERID : abc", "google_connected-En")]
    public void It_shows_the_version_the_support_id_when_stored_and_whether_the_player_is_signed_in(
        string? supportName, bool signedIn, string button, string id, string signIn)
    {
        using var ui = new ScreenFixture();
        ui.RecordHooks().SignedIn = signedIn;
        // With null the key stays unset, which gives the mailbox button and an empty id line;
        // "abc" gives the support button and "USERID : abc".
        if (supportName != null) ui.World.Preferences.SetString(OptionPopupUI.SupportNameKey, supportName);

        ui.Gm.ShowOptionPopup();
        ui.Step();
        var popup = ui.Top<OptionPopupUI>();

        Assert.Same(popup, ui.Gm.mOptionPopupUI);
        // The game's assembly version.
        Assert.Equal("1.0.12", popup.Text("Button/version"));
        Assert.Equal((button, id), (popup.Text("CSBtn/Label"), popup.Text("CSLabel")));
        Assert.Equal(signIn, popup.Text("BtnLogInOut/google/Label"));
        Assert.Equal(("option-En", "privacy-En"), (popup.Text("Back/SettingTitle"), popup.Text("PrivacyPolicy/Label")));
        Assert.False(popup.Node.Find("PrivacyOptions")!.ActiveSelf);
        Assert.False(popup.Node.Find("BtnLogInOut/ios")!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_privacy_options_button_shows_only_when_the_ads_consent_asks_for_it_and_reopens_the_choice(bool required)
    {
        using var ui = new ScreenFixture();
        ui.Ads.PrivacyOptionsRequired = required;

        ui.Gm.ShowOptionPopup();
        ui.Step();
        var popup = ui.Top<OptionPopupUI>();

        Assert.Equal(required, popup.Node.Find("PrivacyOptions")!.ActiveSelf);
        // A hidden button leaves nothing to click.
        if (!required) return;
        popup.Click("PrivacyOptions");
        Assert.Equal(1, ui.Ads.Count("PrivacyOptionsForm"));
    }

    /// <summary>
    /// "Kr" takes the Korean page and the other codes take the general one, "De" included. An
    /// address that is not a full http or https one opens nothing, and there is no falling back:
    /// "Kr" with an empty Korean address stays shut although the other page is valid.
    /// </summary>
    [Theory]
    [InlineData("Kr", KoreanPage, OtherPage, KoreanPage)]
    [InlineData("En", KoreanPage, OtherPage, OtherPage)]
    [InlineData("Jp", KoreanPage, OtherPage, OtherPage)]
    [InlineData("De", KoreanPage, "http://example.org/p", "http://example.org/p")]
    [InlineData("En", KoreanPage, "javascript:alert(1)", null)]
    [InlineData("En", KoreanPage, "file:///etc/passwd", null)]
    [InlineData("Kr", "", OtherPage, null)]
    [InlineData("Kr", "/privacy", OtherPage, null)]
    public void The_privacy_button_opens_the_page_of_the_language_and_only_an_http_address(string code, string korean, string other, string? opened)
    {
        using var ui = new ScreenFixture(settings: new GameSettings { PrivacyPolicyUrlKr = korean, PrivacyPolicyUrl = other });
        ui.Gm.ShowOptionPopup();
        ui.Step();
        // Set after the popup has opened, so the page must be picked by the language at the time
        // of the click.
        ui.Gm.mCountryStr = code;

        ui.Top<OptionPopupUI>().Click("PrivacyPolicy");

        Assert.Equal(opened == null ? [] : [new Uri(opened)], ui.Browser.Opened);
    }

    /// <summary>
    /// For a player already signed in, a click makes no sign-in call.
    /// </summary>
    [Theory]
    [InlineData(false, "TryGoogleLogIn Option")]
    [InlineData(true, null)]
    public void The_sign_in_button_only_signs_in(bool signedIn, string? call)
    {
        using var ui = new ScreenFixture();
        var hooks = ui.RecordHooks();
        hooks.SignedIn = signedIn;
        ui.Gm.ShowOptionPopup();
        ui.Step();

        ui.Top<OptionPopupUI>().Click("BtnLogInOut");

        Assert.Equal(call == null ? [] : [call], hooks.Calls.Where(c => c.StartsWith("TryGoogleLogIn", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("Button/BtnClose")]
    [InlineData("Backbg")]
    [InlineData("back key")]
    public void Closing_slides_it_out_by_the_width_of_its_frame_then_it_goes_with_its_sound(string way)
    {
        using var ui = new ScreenFixture();
        ui.Gm.ShowOptionPopup();
        // Long enough for the opening slide to end, so that the closing one starts from 0.
        ui.Step(70);
        var popup = ui.Top<OptionPopupUI>();
        Assert.Equal(0f, popup.Node.LocalPosition.X);

        if (way == "back key") ui.PressBack();
        else popup.Click(way);
        // The reference is dropped as soon as closing starts, while the popup itself keeps the
        // focus until it has slid out.
        Assert.Null(ui.Gm.mOptionPopupUI);
        // Partway through the slide: still on top of the stack and no closing sound yet.
        ui.Step(6);
        Assert.Same(popup.Node, ui.Gm.PeekUIFocus());
        Assert.DoesNotContain("ClosePopup", ui.Sounds);

        // Fourteen frames after the close in all: the slide has ended at the full width, and only
        // now do the stack and the sound follow.
        ui.Step(8);
        Assert.Equal(OptionPopupLayout.Width, popup.Node.LocalPosition.X);
        Assert.Same(ui.Screen.Node, ui.Gm.PeekUIFocus());
        Assert.Contains("ClosePopup", ui.Sounds);
    }
}
