/*
 * Checks the exit popup's texts, and that each answer closes it, runs the matching callback if
 * there is one and logs the exit only for Yes. The callbacks write to _answers, while RecordHooks
 * catches the log events and so has to be in place before an answer is given.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class ExitPopupTests : IDisposable
{
    private readonly ScreenFixture _ui = new();
    private readonly List<string> _answers = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void It_shows_the_question_it_is_given_under_its_own_heading()
    {
        _ui.Gm.ShowExitPopup("Quit Game", "Really?", null, null);
        _ui.Step();
        var popup = _ui.Top<ExitPopupUI>();

        // The title passed in, "Quit Game", is not shown: the heading uses the same localized text
        // as the Yes button.
        Assert.Equal(("Quit-En", "Really?", "Quit-En", "PlayOn-En"),
            (popup.Text("Top/Label"), popup.Text("Center/Msg/Label"), popup.Text("Bottom/BtnYes/Label"), popup.Text("Bottom/BtnNo/Label")));
        Assert.Same(_ui.PopupRoot, popup.Node.Parent);
    }

    [Theory]
    [InlineData("Bottom/BtnYes", true, new[] { "ok" }, true)]
    [InlineData("Bottom/BtnNo", true, new[] { "cancel" }, false)]
    [InlineData("Bottom/BtnNo", false, new string[0], false)]
    [InlineData("back key", true, new[] { "cancel" }, false)]
    public void Each_answer_runs_its_callback_when_given_and_closes_the_popup(string answer, bool withCancel, string[] answers, bool logged)
    {
        var hooks = _ui.RecordHooks();
        _ui.Gm.ShowExitPopup("Quit Game", "Really?", () => _answers.Add("ok"), withCancel ? () => _answers.Add("cancel") : null);
        _ui.Step();
        var popup = _ui.Top<ExitPopupUI>();

        if (answer == "back key") _ui.PressBack();
        else popup.Click(answer);
        // A late Yes, after the popup was answered, must add neither an "ok" nor a log entry; in
        // the No and back key rows either would show up at once.
        popup.Click("Bottom/BtnYes");

        Assert.Equal(answers, _answers);
        Assert.Equal(logged, hooks.Calls.Contains("SetLog c_exit exit_popup"));
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
        _ui.Wait(0.3f);
        _ui.Step();
        Assert.True(popup.Node.IsDestroyed);
    }
}
