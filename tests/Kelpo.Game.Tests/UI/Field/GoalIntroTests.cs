using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The goal intro's timeline, its tap, and the state it leaves for play.</summary>
[Collection(GameManagerCollection.Name)]
public class GoalIntroTests
{
    private static readonly string[] ThreeGoals = ["Block 1 12", "Block 25 8", "Block 13 10"];

    // Frame by frame from the stage start: the panel's height, whether it takes a tap, whether the intro shows.
    private static List<(float Y, bool Tappable, bool Showing)> Timeline(GoalScreenFixture f, int frames)
    {
        var panel = f.Field.mGoalPush!;
        var collider = panel.GetComponent<BoxCollider>()!;
        var seen = new List<(float, bool, bool)>();
        for (var i = 0; i < frames; i++)
        {
            f.Step();
            seen.Add((panel.LocalPosition.Y, collider.Enabled, f.Field.bShowMission));
        }
        return seen;
    }

    [Fact]
    public void Untapped_the_intro_slides_in_bounces_waits_two_seconds_and_slides_out_in_3_15_s()
    {
        using var f = new GoalScreenFixture(ThreeGoals);
        var panel = f.Field.mGoalPush!;
        Assert.True(f.Field.bShowMission);
        Assert.Equal(3, panel.Find("Grid")!.Children.Count);
        Assert.Contains("Open_MissionPopup", f.Sound.Names);
        Assert.False(UIContainer.mbEnableBackKey);

        var seen = Timeline(f, 200);

        // Frame n (index n - 1) ends at n / 60 s: down at 0.5 s, up 50 and tappable at 0.55 s, back down and
        // no longer tappable at 2.6 s, gone at 3.15 s.
        var tappableFrom = seen.FindIndex(s => s.Tappable);
        var tappableTo = seen.FindIndex(tappableFrom, s => !s.Tappable);
        Assert.Equal(29, seen.FindIndex(s => s.Y == 0f));
        Assert.Equal(32, tappableFrom);
        Assert.Equal(FieldUI.GoalBounceHeight, seen[tappableFrom].Y);
        Assert.Equal(155, tappableTo);
        Assert.Equal(0f, seen[tappableTo].Y);
        Assert.Equal(188, seen.FindIndex(s => !s.Showing));
        Assert.Equal(["Banner Show", "LoadNative kelpo-house-native"], f.Ads.Calls);
    }

    [Fact]
    public void A_tap_while_it_slides_in_does_nothing_and_a_tap_while_it_waits_ends_the_wait_at_once()
    {
        using (var sliding = new GoalScreenFixture(ThreeGoals))
        {
            // At frames 24 and 25 the sliding panel already covers the pointer, but takes no tap yet: the intro
            // still ends with its 189th frame.
            sliding.Step(23);
            sliding.Tap(sliding.Field.mGoalPush!);
            sliding.Step(188 - 25);
            Assert.True(sliding.Field.bShowMission);
            sliding.Step();
            Assert.False(sliding.Field.bShowMission);
        }

        using var f = new GoalScreenFixture(ThreeGoals);
        var panel = f.Field.mGoalPush!;
        f.Step(60);
        f.Tap(panel);
        Assert.False(panel.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(f.Field.bShowMission);

        // The tap lands on the release, the second of its frames; the slide out takes 0.55 s from there.
        f.Step(32);
        Assert.True(f.Field.bShowMission);
        f.Step();
        Assert.False(f.Field.bShowMission);
    }

    [Fact]
    public void At_its_end_play_begins_with_the_back_key_on_the_dim_off_the_grid_empty_and_the_panel_back_in_place()
    {
        using var f = new GoalScreenFixture(ThreeGoals);
        var panel = f.Field.mGoalPush!;
        var origin = panel.WorldPosition;
        Assert.True(f.Gm.mImgPopupFade!.Node.ActiveSelf);
        Assert.NotEqual(GameManager.GameState.InputWait, f.Gm.mgamestate);

        Assert.True(f.StepPastIntro());
        f.Step(20);

        Assert.Equal(GameManager.GameState.InputWait, f.Gm.mgamestate);
        Assert.True(UIContainer.mbEnableBackKey);
        Assert.False(f.Gm.mImgPopupFade.Node.ActiveSelf);
        Assert.Empty(panel.Find("Grid")!.Children);
        Assert.Equal(origin.Y, panel.WorldPosition.Y, 4);
    }
}
