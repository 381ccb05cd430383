/*
 * Drives the score bar and the star marks from a shown score set by hand, without playing the
 * board. UpdateScoreText moves the bar and starts the star effects, and UpdateText sets the star
 * sprites; bStarGet remembers which effects have played until a restart clears it. Other tests
 * cover a stage with no score target, the goal list on a restart, and whether the sprites the
 * screen names exist in their atlases.
 */
using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The score bar and the star marks over a stage of two maps whose targets add up to 4,000.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldProgressTests
{
    /// <summary>
    /// Must equal the sum of the two map scores in TwoMaps, 1000 + 3000, because the rows below are
    /// worked out from it.
    /// </summary>
    private const int Total = 4000;

    private static GameScreenFixture TwoMaps() =>
        new(new StageFixture(new MapFixture { Score = 1000 }, new MapFixture { Score = 3000 }));

    /// <summary>
    /// The travel is 285 times the shown share: 2000 of 4000 gives 142.5, and 3999 gives 284.92875,
    /// just short of full. Three times the target still gives 285.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(Total / 2, 142.5f)]
    [InlineData(Total - 1, 284.92875f)]
    [InlineData(Total, 285f)]
    [InlineData(Total * 3, 285f)]
    public void The_bar_covers_the_shown_part_of_the_total_target_and_stops_at_full(int shown, float travel)
    {
        using var screen = TwoMaps();
        var field = screen.Field;
        // Taken before the score is set, so the travel is measured from the empty bar wherever the
        // layout puts it.
        var empty = field.mImg_Progress!.LocalPosition;
        screen.Gm.miStageScore = shown;

        field.UpdateScoreText();

        Assert.Equal(empty.X + travel, field.mImg_Progress.LocalPosition.X, 3);
        Assert.Equal(empty.Y, field.mImg_Progress.LocalPosition.Y);
    }

    /// <summary>
    /// Each limit is tested at its value and one below. 25 percent of 4000 is 1000 and 60 percent
    /// is 2400, and reaching the limit exactly already earns the star.
    /// </summary>
    [Theory]
    [InlineData(999, 0)]
    [InlineData(1000, 1)]
    [InlineData(2399, 1)]
    [InlineData(2400, 2)]
    [InlineData(3999, 2)]
    [InlineData(4000, 3)]
    public void A_star_turns_yellow_at_25_60_and_100_percent_of_the_total_target(int shown, int stars)
    {
        using var screen = TwoMaps();
        screen.Gm.miStageScore = shown;

        screen.Field.UpdateText();

        Assert.Equal(stars, screen.Gm.GetStarCount());
        Assert.Equal(
            Enumerable.Range(0, 3).Select(i => i < stars ? FieldUI.StarYellow : FieldUI.StarGrey),
            screen.Field.mImg_Star.Select(s => s!.SpriteName));
    }

    [Fact]
    public void Each_star_plays_its_effect_once_a_stage_and_again_after_a_restart()
    {
        using var screen = TwoMaps();
        var field = screen.Field;
        var particles = field.mStarParticle.Select(p => p!).ToArray();
        var first = field.mImg_Star[0]!.Node;
        screen.Gm.miStageScore = Total;

        field.UpdateScoreText();
        Assert.All(particles, p => Assert.True(p.ActiveSelf));
        Assert.Equal([true, true, true], field.bStarGet);
        screen.Step(11);
        Assert.True(first.LocalScale.X > 1.4f, $"The mark bounces to {first.LocalScale.X}.");

        // With the 11 frames before, 121 frames have passed, by which time the effects have
        // switched off and the mark is back at its normal size.
        screen.Step(110);
        Assert.All(particles, p => Assert.False(p.ActiveSelf));
        Assert.Equal(Vector3.One, first.LocalScale);
        // The score still stands at the full target, so these calls would start the effects again
        // if bStarGet did not hold them back. The six frames that follow give a wrongly restarted
        // bounce time to show.
        field.UpdateText();
        field.UpdateScoreText();
        Assert.All(particles, p => Assert.False(p.ActiveSelf));
        screen.Step(6);
        Assert.Equal(Vector3.One, first.LocalScale);

        screen.Restart();
        Assert.Equal([false, false, false], field.bStarGet);
        screen.Gm.miStageScore = Total;
        field.UpdateScoreText();
        Assert.All(particles, p => Assert.True(p.ActiveSelf));
    }

    /// <summary>
    /// The total target is 0 here, so a plain share of it would divide by zero. The bar must count
    /// as full instead, and the star marks must still get finite positions.
    /// </summary>
    [Fact]
    public void A_stage_without_a_score_target_shows_a_full_bar_and_three_stars()
    {
        using var screen = new GameScreenFixture(new StageFixture(new MapFixture { Score = 0 }));
        var field = screen.Field;
        field.UpdateText();

        Assert.Equal(field.mProgressBar_OriginPos.X + 285f, field.mImg_Progress!.LocalPosition.X);
        Assert.All(field.mImg_Star, s => Assert.Equal(FieldUI.StarYellow, s!.SpriteName));
        Assert.All(field.mImg_Star, s => Assert.True(float.IsFinite(s!.Node.LocalPosition.X)));
    }

    [Fact]
    public void A_restart_empties_the_goal_grid_and_the_goal_list()
    {
        using var screen = TwoMaps();
        var field = screen.Field;
        var grid = field.mGObj_GoalGrid!;
        var entry = screen.World.CreateNode("SmallGoal", grid);
        field.m_List_Goal.Add(new FieldUI.SmallGoal { gameObject = entry });

        screen.Restart();
        // The entry is only marked for destruction during the restart and leaves the grid on the
        // next frame, hence the step before the grid's children are checked.
        Assert.True(entry.IsPendingDestroy);
        Assert.Empty(field.m_List_Goal);
        screen.Step();
        Assert.Empty(grid.Children);
    }

    [Fact]
    public void Every_sprite_the_screen_shows_is_drawn_in_its_atlas()
    {
        using var screen = TwoMaps();
        var sprites = new List<Sprite>();
        screen.Field.Node.GetComponentsInChildren(sprites, includeInactive: true);
        // The board's cells and blocks draw through their own looks.
        var board = screen.World.Find("UI Root/FieldUI/Center/Block/List")!;
        // Everything under the two lists is dropped, which leaves the sprites whose look comes
        // from their own atlas and name.
        var hud = sprites.Where(s => !IsUnder(s.Node, board.Find("CellList")!) && !IsUnder(s.Node, board.Find("BlockList")!)).ToList();

        Assert.NotEmpty(hud);
        // A sprite with an empty name asks for nothing and passes. Any other name must resolve to
        // a picture, and the message gives the node, name and atlas to look at.
        Assert.All(hud, s => Assert.True(s.SpriteName.Length == 0 || s.Current != null,
            $"{s.Node} asks for \"{s.SpriteName}\", which {s.Atlas?.Name ?? "no atlas"} does not draw."));
        Assert.All(hud.Where(s => s.SpriteName.Length > 0), s => Assert.NotNull(s.Atlas));
    }

    /// <summary>
    /// The walk starts at the parent, so a node does not count as being under itself, and it ends
    /// with false once the root has been passed.
    /// </summary>
    private static bool IsUnder(Kelpo.Engine.Nodes.Node node, Kelpo.Engine.Nodes.Node ancestor)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (n == ancestor) return true;
        return false;
    }
}
