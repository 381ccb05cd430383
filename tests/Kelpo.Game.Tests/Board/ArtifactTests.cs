/*
 * Checks when the board turns a new block into an artifact, using a random source whose draws are
 * scripted. Tests set the two wish flags by hand or let CheckMission set them, then create a block
 * at an entry cell and look at its type and at the flags that remain. Other tests call
 * CheckLineForArtifact directly, which answers whether the line fed by an entry cell already holds
 * an artifact. Draws must be queued after the board is built and before the block is created.
 */
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>Artifacts: which the mission check wants, which new block becomes one, and the line of an entry cell that must be free of them.</summary>
[Collection(GameManagerCollection.Name)]
public class ArtifactTests
{
    /// <summary>
    /// The random source is returned with the board so that a test can queue draws once the
    /// building is over.
    /// </summary>
    private static (BoardHarness Board, ScriptedRandom Random) Build(MapFixture map)
    {
        var random = new ScriptedRandom();
        return (BoardHarness.Build(new StageFixture(map), random: random), random);
    }

    private static string At(int x, int y, BlockType type) => MapFixture.Grid("0", (x, y, ((int)type).ToString()));

    // A new block for the entry cell of column x, made as a refill makes it.
    private static BlockData NewBlock(BoardHarness board, int x)
    {
        // The new block is read back as the last list entry, so nothing else may be added in
        // between.
        board.Field.CreateNewBlockData(GameManager.GetIdx(x, 0));
        return board.Game.mBlockDataList[^1];
    }

    /// <summary>
    /// The first draw decides whether an artifact is made: 6666 leaves the block plain and 6667
    /// does not. A second draw matters when both are wanted, and 4999 gives B while 5000 gives A.
    /// </summary>
    [Theory]
    [InlineData(true, false, new[] { 6666 }, BlockType.RedBlock)]
    [InlineData(true, false, new[] { 6667 }, BlockType.Artifact)]
    [InlineData(false, true, new[] { 9999 }, BlockType.Artifact_B)]
    [InlineData(true, true, new[] { 7000, 4999 }, BlockType.Artifact_B)]
    [InlineData(true, true, new[] { 7000, 5000 }, BlockType.Artifact)]
    public void A_wanted_artifact_is_made_from_a_new_block_a_third_of_the_time(bool wantsA, bool wantsB, int[] draws, BlockType made)
    {
        // Only the first colour entry is non-zero, so a block that stays plain comes out red.
        var (board, random) = Build(new MapFixture { Colors = "1 0 0 0 0 0" });
        using var _ = board;
        var gm = board.Game;
        (gm.bCreateArtifactA, gm.bCreateArtifactB) = (wantsA, wantsB);

        random.Script(draws);
        var block = NewBlock(board, 4);

        Assert.Equal(made, block.mType);
        var madeOne = made != BlockType.RedBlock;
        // When both are wanted, making either one clears both flags. A plain block leaves the
        // flags as they were.
        Assert.Equal(wantsA && !(madeOne && (wantsB || made == BlockType.Artifact)), gm.bCreateArtifactA);
        Assert.Equal(wantsB && !(madeOne && (wantsA || made == BlockType.Artifact_B)), gm.bCreateArtifactB);
    }

    [Fact]
    public void No_artifact_enters_a_column_that_holds_one_though_the_draws_are_made()
    {
        var (board, random) = Build(new MapFixture { Colors = "1 0 0 0 0 0", Block = At(4, 6, BlockType.Artifact) });
        using var _ = board;
        var gm = board.Game;
        (gm.bCreateArtifactA, gm.bCreateArtifactB) = (true, true);
        // On a free column these same draws give Artifact_B, so the red block below is due to the
        // artifact at (4, 6). It bars the other type as well.
        random.Script(7000, 4999);
        var draws = random.IntegerDraws;

        var block = NewBlock(board, 4);

        Assert.Equal(BlockType.RedBlock, block.mType);
        // Both draws are used up even though the artifact is refused, so later scripted draws keep
        // their place.
        Assert.Equal(draws + 2, random.IntegerDraws);
        Assert.True(gm.bCreateArtifactA && gm.bCreateArtifactB);
        // The flags survived the refusal, so column 5, which holds no artifact, gets one straight
        // away.
        Assert.Equal(BlockType.Artifact, NewBlockIn(board, random, 5, 7000, 5000));
    }

    private static BlockType NewBlockIn(BoardHarness board, ScriptedRandom random, int x, params int[] draws)
    {
        random.Script(draws);
        return NewBlock(board, x).mType;
    }

    // A plain downward flow whose entry cell (4, 0) leads to the cell given.
    private static string FlowFrom4(string link) =>
        MapFixture.Grid("v", [(4, 0, link), .. Enumerable.Range(0, 9).Select(x => (x, 8, "-"))]);

    /// <summary>
    /// Index 40 is cell (4, 4), in the entry's own column, and 80 is (8, 8), outside it. Link "3"
    /// leads sideways to cell 3, and then the far corner counts too.
    /// </summary>
    [Theory]
    [InlineData("v", 40, true)]
    [InlineData("v", 80, false)]
    [InlineData("3", 80, true)]
    public void The_line_of_an_entry_cell_is_its_column_for_a_vertical_flow_and_the_whole_map_for_a_sideways_one(string link, int artifactAt, bool found)
    {
        var blocks = MapFixture.Grid("0", (artifactAt % 9, artifactAt / 9, ((int)BlockType.Artifact).ToString()));
        var (board, _) = Build(new MapFixture { Dir = FlowFrom4(link), Block = blocks });
        using var __ = board;

        Assert.Equal(found, board.Field.CheckLineForArtifact(4));
    }

    [Fact]
    public void A_cell_that_leads_to_itself_is_its_own_line_and_a_missing_cell_counts_as_holding_one()
    {
        // Link "4" points cell 4 at itself, so the artifact further down the same column goes
        // unseen.
        var (board, _) = Build(new MapFixture { Dir = FlowFrom4("4"), Block = At(4, 4, BlockType.Artifact) });
        using var __ = board;

        Assert.False(board.Field.CheckLineForArtifact(4));
        Assert.True(board.Field.CheckLineForArtifact(GameManager.OutsideIndex));
    }

    [Fact]
    public void The_mission_check_wants_an_artifact_only_while_its_slot_is_unmet_and_none_is_on_the_board()
    {
        var (board, _) = Build(new MapFixture { Missions = ["Artifact 0 2"], Block = At(4, 4, BlockType.Artifact) });
        using var __ = board;
        var gm = board.Game;

        gm.CheckMission(0);
        Assert.False(gm.bCreateArtifactA);

        board.Kill(4, 4);
        // Sixty frames outlast the death wait, so the killed artifact has left the board before
        // the mission is checked again.
        board.Step(60);
        gm.CheckMission(0);
        Assert.True(gm.bCreateArtifactA);

        // A found count of 2 meets the mission, so the flag drops although the board holds no
        // artifact.
        gm.miMissionFindTreasureCount = 2;
        gm.CheckMission(0);
        Assert.False(gm.bCreateArtifactA);
    }
}
