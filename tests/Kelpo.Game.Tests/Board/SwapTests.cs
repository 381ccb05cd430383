/*
 * Covers a swap in three stages: which combination a pair of kinds gives, whether two cells may
 * trade blocks, and what a started swap changes. The combination tests call the static
 * GetSPangType and need no board. The others build one and go through IsPossibleSwap,
 * BlockData_Swap or a simulated drag. Refusals are told apart by sound: a forbidden swap is
 * silent, while one onto an empty cell plays the move sound and still returns false.
 */
using System.Globalization;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Board;

/// <summary>Which swaps may start, and which combination a swapped pair fires.</summary>
[Collection(GameManagerCollection.Name)]
public class SwapTests
{
    /// <summary>
    /// GetValues returns the kinds in order of their numeric values, and their positions here index
    /// the rows and columns of Table, so a new or moved kind needs the table changed with it.
    /// </summary>
    private static readonly SBlockType[] Kinds = Enum.GetValues<SBlockType>();

    // Rows the dragged block's kind, columns the partner's, in SBlockType order: None, VLine, HLine, Bomb,
    // Count, ColorBomb, Fish, Empty. '-' None, X LineX2, L LineBomb, B BombX2, l LineColorBomb, b
    // BombColorBomb, C ColorBomb, D ColorBombX2.
    private static readonly string[] Table =
    [
        "-----C--",
        "-XXL-l--",
        "-XXL-l--",
        "-LLB-b--",
        "--------",
        "Cllb-D--",
        "--------",
        "--------",
    ];

    private static SPangType Pang(char c) => c switch
    {
        'X' => SPangType.LineX2,
        'L' => SPangType.LineBomb,
        'B' => SPangType.BombX2,
        'l' => SPangType.LineColorBomb,
        'b' => SPangType.BombColorBomb,
        'C' => SPangType.ColorBomb,
        'D' => SPangType.ColorBombX2,
        _ => SPangType.None,
    };

    [Fact]
    public void Every_pair_of_kinds_fires_its_combination_whichever_of_the_two_was_dragged()
    {
        for (var row = 0; row < Kinds.Length; row++)
            for (var column = 0; column < Kinds.Length; column++)
            {
                // Row 1, column 3 holds 'L', so VLine with Bomb must give LineBomb. The table is
                // symmetric, so the reversed call below expects the same result.
                var expected = Pang(Table[row][column]);
                // A colour bomb needs its own block type as well as its kind. The other kinds get
                // a colour block, because a plain partner without a colour would give None where
                // the table says ColorBomb.
                var dragged = Kinds[row] == SBlockType.ColorBomb ? BlockType.Bomb01 : BlockType.BlueBlock;
                var partner = Kinds[column] == SBlockType.ColorBomb ? BlockType.Bomb01 : BlockType.RedBlock;
                Assert.True(expected == GameManager.GetSPangType(dragged, Kinds[row], partner, Kinds[column]), $"{Kinds[row]} with {Kinds[column]}");
                Assert.True(expected == GameManager.GetSPangType(partner, Kinds[column], dragged, Kinds[row]), $"{Kinds[column]} with {Kinds[row]}");
            }
    }

    [Theory]
    [InlineData(BlockType.RedBlock, SPangType.ColorBomb)]
    [InlineData(BlockType.PurpleBlock, SPangType.ColorBomb)]
    [InlineData(BlockType.Compass, SPangType.None)]
    [InlineData(BlockType.Artifact, SPangType.None)]
    [InlineData(BlockType.DisBLv02, SPangType.None)]
    [InlineData(BlockType.DisColor_Green, SPangType.None)]
    [InlineData(BlockType.Marble_On, SPangType.None)]
    [InlineData(BlockType.Letter_Lock, SPangType.None)]
    public void A_colour_bomb_fires_with_a_plain_partner_only_when_that_is_a_colour_block(BlockType partner, SPangType expected)
    {
        // Both argument orders are tried, since either block may be the dragged one.
        Assert.Equal(expected, GameManager.GetSPangType(BlockType.Bomb01, SBlockType.ColorBomb, partner, SBlockType.None));
        Assert.Equal(expected, GameManager.GetSPangType(partner, SBlockType.None, BlockType.Bomb01, SBlockType.ColorBomb));
    }

    /// <summary>
    /// A null tile string leaves that layer at the fixture's default. Next is the neighbour index
    /// expected from IsPossibleSwap, also for a refused swap.
    /// </summary>
    public record SwapCase(string Name, int X, int Y, Direction Dir, string? BTile, string? FTile, bool Possible, int Next)
    {
        public override string ToString() => Name;
    }

    private static string At(int x, int y, int value) => MapFixture.Grid("0", (x, y, value.ToString(CultureInfo.InvariantCulture)));

    private static string BackAt(int x, int y, int value) => MapFixture.Grid("1", (x, y, value.ToString(CultureInfo.InvariantCulture)));

    /// <summary>
    /// Indexes are y * 9 + x, so from (4, 4), index 40, right is 41, down 49, up 31 and left 39.
    /// Next is 0 when there is no neighbour, which is also the index of the top left cell, so it
    /// means nothing without the returned bool.
    /// </summary>
    public static TheoryData<SwapCase> Swaps => new()
    {
        new("left edge", 0, 4, Direction.Left, null, null, false, 0),
        new("right edge", 8, 4, Direction.Right, null, null, false, 0),
        new("top edge", 4, 0, Direction.Up, null, null, false, 0),
        new("bottom edge", 4, 8, Direction.Down, null, null, false, 0),
        new("no direction", 4, 4, Direction.None, null, null, false, 0),
        new("onto no cell", 4, 4, Direction.Right, BackAt(5, 4, 0), null, false, 41),
        new("from ice", 4, 4, Direction.Right, null, At(4, 4, 20), false, 41),
        new("onto ice", 4, 4, Direction.Right, null, At(5, 4, 21), false, 41),
        new("onto a web", 4, 4, Direction.Down, null, At(4, 5, 25), false, 49),
        new("onto a slate", 4, 4, Direction.Up, null, At(4, 3, 14), false, 31),
        new("from a prison", 4, 4, Direction.Left, null, At(4, 4, 18), false, 39),
        new("onto a painting", 4, 4, Direction.Right, null, At(5, 4, 42), true, 41),
        new("onto jewel dust", 4, 4, Direction.Right, null, At(5, 4, 47), true, 41),
        new("onto a conveyor", 4, 4, Direction.Right, BackAt(5, 4, 74), null, true, 41),
        new("plain", 4, 4, Direction.Down, null, null, true, 49),
    };

    [Theory]
    [MemberData(nameof(Swaps))]
    public void A_swap_needs_a_neighbour_on_the_map_and_two_cells_with_back_tiles_and_no_blocking_front_tile(SwapCase swap)
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { BTile = swap.BTile, FTile = swap.FTile }));
        var gm = board.Game;

        // The tuple is evaluated from left to right, so next is set by the call before it is read.
        Assert.Equal((swap.Possible, swap.Next), (gm.IsPossibleSwap(GameManager.GetIdx(swap.X, swap.Y), swap.Dir, out var next), next));
        // Only refused swaps go on, and only if the starting cell has a block to try them with.
        if (swap.Possible || board.Block(swap.X, swap.Y) is not { } block) return;
        Assert.False(gm.BlockData_Swap(block, swap.Dir));
        Assert.Empty(board.Sounds.Played);
    }

    [Fact]
    public void A_swap_onto_an_empty_cell_plays_the_move_sound_and_starts_nothing_and_a_block_above_the_board_never_swaps()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = MapFixture.Grid("0", (5, 4, "50")) }));
        var gm = board.Game;
        var block = board.Block(4, 4)!;

        Assert.False(gm.BlockData_Swap(block, Direction.Right));
        Assert.Equal([SoundManager.eSoundType.Move_Block], board.Sounds.Played.Select(p => p.Kind));
        Assert.Equal((BlockData.BlockState.Wait, GameManager.GetIdx(4, 4)), (block.mState, block.miCellIdx));

        // An index of -1 puts the block above the board. The refusal adds no sound, so the one
        // from the first swap remains the only one.
        block.miCellIdx = -1;
        Assert.False(gm.BlockData_Swap(block, Direction.Down));
        Assert.Single(board.Sounds.Played);
    }

    [Fact]
    public void A_swap_moves_both_blocks_at_800_units_a_second_onto_each_others_cells_and_remembers_the_way_back()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture { Block = MapFixture.Grid("1", (4, 4, "2"), (4, 5, "21")) }));
        var gm = board.Game;
        var (dragged, partner) = (board.Block(4, 4)!, board.Block(4, 5)!);

        Assert.True(board.Drag(4, 4, Direction.Down));

        // The indexes are those after the trade: miMovedIdx1 is the dragged block's new cell, 49,
        // and miMovedIdx2 the partner's, 40.
        Assert.Equal((SPangType.LineX2, GameManager.GetIdx(4, 5), GameManager.GetIdx(4, 4)), (gm.mSPang, gm.miMovedIdx1, gm.miMovedIdx2));
        // The way back is the same move again: swapping down from 40 once more returns both blocks
        // to their cells.
        Assert.Equal((GameManager.GetIdx(4, 4), Direction.Down), (gm.miGoBackIdx, gm.mGoBackDir));
        Assert.Equal((GameManager.GetIdx(4, 5), GameManager.GetIdx(4, 4)), (dragged.miCellIdx, partner.miCellIdx));
        // The cells are 75 units apart, about 0.094 s at 800 units a second: four steps are too
        // few, and the fifth must land both blocks exactly on their cells, with no overshoot.
        board.Step(4);
        Assert.Equal(BlockData.BlockState.Move, dragged.mState);
        board.Step();
        Assert.Equal((board.Cell(4, 5).Node.LocalPosition, board.Cell(4, 4).Node.LocalPosition), (dragged.Node.LocalPosition, partner.Node.LocalPosition));
        Assert.Equal(0, gm.miDragMove);
    }
}
