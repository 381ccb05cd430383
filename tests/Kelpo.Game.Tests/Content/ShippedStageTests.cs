using Kelpo.Engine.Resources;
using Kelpo.Game.Tests.Support;
using Kelpo.StageBot.Headless;
using Kelpo.StageBot.Play;
using Kelpo.StageBot.Report;

namespace Kelpo.Game.Tests.Content;

/// <summary>
/// The shipped stages as the stage bot plays them: a sample of stages, a play or two each (the whole 500 x 50 is
/// the bot's own run and a bench), and the coverage of what the stages use.
/// </summary>
[Collection(GameManagerCollection.Name)]
public sealed class ShippedStageTests
{
    // A lesson stage, a stage of two maps linked one under the other through warps, one side by side, a belt, a
    // bubble shooter, missing cells a match restores, a late stage of six colours.
    public static TheoryData<int> Sample => new(1, 4, 8, 42, 43, 67, 113, 192, 301, 452);

    [Theory]
    [MemberData(nameof(Sample))]
    public void A_sampled_stage_plays_to_its_result_with_every_turn_back_at_input_and_the_greedy_bot_wins_it_once_in_two(int stage)
    {
        var board = new HeadlessBoard(ResourceStore.DefaultRoots());

        var plays = new[] { 1, 2 }.Select(seed => Playthrough.Play(board, stage, seed, Policy.Greedy)).ToList();

        Assert.All(plays, p => Assert.True(p.Fault == null, p.ToString()));
        Assert.True(plays.Any(p => p.Won), string.Join("\n", plays));
    }

    [Fact]
    public void Every_mission_kind_that_can_be_met_every_layout_of_maps_and_every_obstacle_and_gimmick_is_used_by_some_stage()
    {
        var board = new HeadlessBoard(ResourceStore.DefaultRoots());

        var coverage = Coverage.Of(board.Game);

        Assert.Empty(Coverage.Gaps(coverage).Select(r => $"{r.Family} {r.Name}"));
        Assert.Contains(coverage, r => r.Family == "fall" && r.Stages.Count > 0);
        // Warps and missing cells name no mission, so a table of missions alone would not miss them.
        foreach (var feature in new[] { "Warp", "MapExtend", "Conveyor", "BubbleShooter", "FSlate colour" })
            Assert.Contains(coverage, r => r.Family == "feature" && r.Name == feature && r.Stages.Count > 0);
        Assert.Contains(301, coverage.Single(r => r.Name == "MapExtend").Stages);
        Assert.Equal(500, board.StageCount);
    }
}
