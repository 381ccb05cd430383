/*
 * Checks how ShowMsgPopup fills a message box: heading and button label in the language that the
 * culture leads to, the message as given, and the buttons its type asks for. The box is taken from
 * the top of the UI focus stack straight after the call, before a frame has run.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI;

[Collection(GameManagerCollection.Name)]
public sealed class MsgPopupShowTests
{
    [Theory]
    [InlineData("en-US", MsgPopupType.OK, true, false)]
    [InlineData("ko-KR", MsgPopupType.OKCancel, false, true)]
    public void Show_fills_the_box_in_the_current_language_with_the_buttons_of_its_type(string culture, MsgPopupType type, bool ok, bool yesNo)
    {
        using var ui = new ScreenFixture(culture);
        // Works out the text suffix from the culture, so that the rows need not spell it.
        var code = LM.GetLanguageTypeStr(LanguageChoice.FromCulture(System.Globalization.CultureInfo.GetCultureInfo(culture)));

        ui.Gm.ShowMsgPopup(type, "Line one\nline two", null, null, bCloseFade: true);
        var box = ui.Gm.PeekUIFocus()!;

        Assert.Equal("message-" + code, Text(box, "Top/Title/Label"));
        Assert.Equal("Line one\nline two", Text(box, "Center/Msg/Label"));
        // The label is filled even when the type hides this button, as in the OKCancel row.
        Assert.Equal("OK-" + code, Text(box, "Bottom/BtnOK/Label"));
        Assert.Equal(ok, box.Find("Bottom/BtnOK")!.ActiveSelf);
        Assert.Equal(yesNo, box.Find("Bottom/BtnYes")!.ActiveSelf);
        Assert.Equal(yesNo, box.Find("Bottom/BtnNo")!.ActiveSelf);
        Assert.Same(ui.PopupRoot, box.Parent);
        Assert.True(ui.Dim.ActiveSelf);
        ui.Step();
        Assert.Equal(["OpenPopup"], ui.Sounds);
    }

    [Fact]
    public void A_type_outside_the_two_leaves_the_buttons_as_the_layout_has_them()
    {
        using var ui = new ScreenFixture();
        // The cast gives a value that is neither OK nor OKCancel, so no button is switched off.
        ui.Gm.ShowMsgPopup((MsgPopupType)0, "text", null, null, bCloseFade: true);
        var box = ui.Gm.PeekUIFocus()!;

        Assert.All(["BtnOK", "BtnYes", "BtnNo"], name => Assert.True(box.Find("Bottom/" + name)!.ActiveSelf));
    }

    private static string Text(Node box, string path) => box.Find(path)!.GetComponent<Label>()!.Text;
}
