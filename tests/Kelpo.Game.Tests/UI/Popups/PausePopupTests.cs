/*
 * Checks the pause popup's hold on game time and on its own reopening. Opening it sets the time
 * scale to 0 and raises IsShowPausePopup; a way out sets the scale back to 1 at once, while the
 * flag stays up until the popup has slid out and gone. Open asks for a popup whose callbacks write
 * to _calls, and PopupCount tells how many exist.
 */
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Popups;

[Collection(GameManagerCollection.Name)]
public sealed class PausePopupTests : IDisposable
{
    private readonly ScreenFixture _ui = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _ui.Dispose();

    // Each callback notes the time scale it ran at.
    private void Open() => _ui.Gm.ShowPausePopup(
        () => _calls.Add($"list at {_ui.World.Time.TimeScale}"),
        () => _calls.Add($"retry at {_ui.World.Time.TimeScale}"),
        () => _calls.Add("next"));

    /// <summary>
    /// Counts nodes under the popup root and not stack entries, so a popup sliding out counts until
    /// it is destroyed.
    /// </summary>
    private int PopupCount => _ui.PopupRoot.Children.Count(c => c.HasComponent<PausePopupUI>());

    /// <summary>
    /// The scale in each text shows the order: the list callback runs while time still stands, the
    /// retry callback after it has started again. The other ways out run no callback.
    /// </summary>
    public static TheoryData<string, string[]> Exits => new()
    {
        { "Center/BtnClose", [] },
        { "Center/BtnX", [] },
        { "back key", [] },
        { "Center/BtnList", ["list at 0"] },
        { "Center/BtnRetry", ["retry at 1"] },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Every_way_out_sets_time_going_in_its_order_and_no_second_popup_opens_until_the_first_has_gone(string exit, string[] calls)
    {
        Open();
        _ui.Step();
        Assert.Equal(0f, _ui.World.Time.TimeScale);
        var popup = _ui.Top<PausePopupUI>();

        if (exit == "back key") _ui.PressBack();
        else popup.Click(exit);

        Assert.Equal(calls, _calls);
        Assert.Equal(1f, _ui.World.Time.TimeScale);
        // Sliding out: still there, and a request now opens nothing.
        _ui.Wait(PausePopupUI.SlideOutSeconds / 2f);
        // Must neither open a popup nor stop time again, hence the scale of 1 below.
        Open();
        _ui.Step();
        Assert.Equal((1, true, 1f), (PopupCount, _ui.Gm.IsShowPausePopup, _ui.World.Time.TimeScale));

        // With the half waited above this makes one and a half slide times, safely past the end.
        _ui.Wait(PausePopupUI.SlideOutSeconds);
        _ui.Step();
        Assert.Equal((0, false), (PopupCount, _ui.Gm.IsShowPausePopup));
        Assert.Same(_ui.Screen.Node, _ui.Gm.PeekUIFocus());
        // With the flag down a request works again, and it stops time within the call, before any
        // frame.
        Open();
        Assert.Equal((1, 0f), (PopupCount, _ui.World.Time.TimeScale));
    }

    [Fact]
    public void Two_requests_in_one_frame_open_one_popup_that_slides_in_on_real_time_while_game_time_stands()
    {
        var hooks = _ui.RecordHooks();
        _ui.Gm.miStageNo = 4;
        Open();
        // The second request comes before a frame has run, so the first must already have raised
        // the flag; otherwise there would be two popups and two log events.
        Open();
        Assert.Equal(1, PopupCount);
        Assert.Equal(2, _ui.Gm.GetCountUIFocusStack());
        var popup = _ui.Top<PausePopupUI>();
        var gameTime = _ui.World.Time.GameTime;
        Assert.Equal(PausePopupUI.SlideInFromX, popup.Node.LocalPosition.X);
        Assert.Equal(["SetLog i_scene_pause scene_game 4"], hooks.Calls);

        _ui.Wait(PausePopupUI.SlideInSeconds / 2f);
        // The range reaches below 0, so an easing that overshoots the resting place still passes.
        Assert.InRange(popup.Node.LocalPosition.X, -100f, PausePopupUI.SlideInFromX - 1f);
        _ui.Wait(PausePopupUI.SlideInSeconds / 2f + 0.01f);
        Assert.Equal(0f, popup.Node.LocalPosition.X);
        Assert.Equal(0f, _ui.World.Time.TimeScale);
        // An exact match: the slide must not have moved game time at all.
        Assert.Equal(gameTime, _ui.World.Time.GameTime);
    }

    [Fact]
    public void Its_texts_come_in_the_current_language_and_the_next_stage_callback_is_never_run()
    {
        Open();
        _ui.Step();
        var popup = _ui.Top<PausePopupUI>();

        Assert.Equal(("ResumeGame-En", "Retry-En", "ExitLobby-En"),
            (popup.Text("Center/BtnClose/Label"), popup.Text("Center/BtnRetry/Label"), popup.Text("Center/BtnList/Label")));
        // The list button comes last because it closes the popup.
        foreach (var button in new[] { "Center/BtnBGM", "Center/BtnWave", "Center/BtnList" }) popup.Click(button);
        Assert.DoesNotContain("next", _calls);
    }

    [Fact]
    public void A_popup_taken_away_by_a_scene_change_gives_the_flag_and_game_time_back()
    {
        Open();
        _ui.Step();
        // Destroys the node without any of the popup's own ways out, so the flag and the time
        // scale have to be restored by its removal alone.
        _ui.Top<PausePopupUI>().Node.Destroy();
        _ui.Step();

        Assert.Equal((false, 1f), (_ui.Gm.IsShowPausePopup, _ui.World.Time.TimeScale));
    }
}
