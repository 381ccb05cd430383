/*
 * Builds boards through `Build`, which always supplies `PickFirstRandom`, and checks the colours
 * `GetFirstTypeCandidates` lists for a random cell against the block that was placed there.
 * `Cases` describes the neighbours by grid code, and `Colours` and `Colour` turn readable names
 * into `BlockType` values for the comparison. Smaller tests cover a missing cell, the fallback
 * lists and per-map colours. The last test drops the single-cell view and scans whole random
 * boards for runs with `Same`.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// The colour of a random block placed at the start. Each case is a board of empty cells (50) but for the
/// blocks it names; the random source picks the first colour offered, so a colour the rule fails to leave
/// out is the one placed.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class InitialColourTests
{
    private const string R = "Red";

    /// <summary>
    /// A pair means two blocks on one side of (2, 3); a bridge means one block on either side of
    /// it. Reds at (0, 3) and (1, 3) would make a run with a red at (2, 3), so red is left out and
    /// four colours remain. In the last case red and orange are both ruled out, so the three
    /// survivors are listed in full and the excluded name is not used.
    /// </summary>
    public static TheoryData<string, (int X, int Y, string Value)[], (int X, int Y, string Value)[], string, string?> Cases => new()
    {
        // name, blocks, front tiles, colours offered at (2, 3) ("" the five enabled), the one left out
        { "pair to the left", [(0, 3, "1"), (1, 3, "1")], [], "", R },
        { "pair to the left, one placed as a bomb", [(0, 3, "4"), (1, 3, "1")], [], "", R },
        { "pair to the left of two colours", [(0, 3, "7"), (1, 3, "1")], [], "", null },
        { "bridge to a line block on the right", [(1, 3, "1"), (3, 3, "2")], [], "", R },
        { "bridge to a block in a prison on the right", [(1, 3, "1"), (3, 3, "1")], [(3, 3, "19")], "", R },
        { "bridge to a block under ice on the right", [(1, 3, "1"), (3, 3, "2")], [(3, 3, "20")], "", null },
        { "bridge to a random block on the right", [(1, 3, "1"), (3, 3, "0")], [], "", null },
        { "pair above", [(2, 1, "1"), (2, 2, "1")], [], "", R },
        { "bridge to a block under ice below", [(2, 2, "1"), (2, 4, "1")], [(2, 4, "20")], "", R },
        { "pair to the left and pair above", [(0, 3, "1"), (1, 3, "1"), (2, 1, "7"), (2, 2, "7")], [], "Yellow Green Blue", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_random_block_never_completes_a_run_of_three_with_the_blocks_beside_it(
        string name, (int X, int Y, string Value)[] blocks, (int X, int Y, string Value)[] fronts, string offered, string? excluded)
    {
        using var board = Build(new MapFixture { Block = MapFixture.Grid("50", [.. blocks, (2, 3, "0")]), FTile = MapFixture.Grid("0", fronts) });

        var candidates = board.Game.GetFirstTypeCandidates(0, GameManager.GetIdx(2, 3));

        // A null exclusion keeps all five, because no colour equals null.
        var expected = offered.Length > 0 ? Colours(offered) : Colours("Red Orange Yellow Green Blue").Where(c => c != Colour(excluded)).ToList();
        // Order matters as well as content, since the next assertion expects the first candidate
        // to be the one placed.
        Assert.True(expected.SequenceEqual(candidates), $"{name}: offered {string.Join(", ", candidates)}");
        Assert.Equal(candidates[0], board.Block(2, 3)!.mType);
    }

    [Fact]
    public void A_bridge_to_the_right_needs_a_cell_there()
    {
        // The block layer asks for a red at (3, 3), but the back tile 0 there leaves no cell. The
        // bridge is therefore not formed, red stays on offer and comes first.
        using var board = Build(new MapFixture
        {
            Block = MapFixture.Grid("50", (1, 3, "1"), (2, 3, "0"), (3, 3, "1")),
            BTile = MapFixture.Grid("1", (3, 3, "0")),
        });

        Assert.Equal(BlockType.RedBlock, board.Block(2, 3)!.mType);
    }

    [Theory]
    [InlineData("1 0 0 0 0 0", "Red")]
    [InlineData("0 0 0 0 0 0", "Red Orange Yellow Green Blue Purple")]
    public void When_the_rule_leaves_no_colour_an_enabled_one_is_taken_and_when_none_is_enabled_any(string colors, string offered)
    {
        // The six flags follow the order red to purple. With red alone enabled, the pair on the
        // left rules it out, yet red is still returned; with none enabled, all six come back, red
        // included.
        using var board = Build(new MapFixture { Colors = colors, Block = MapFixture.Grid("50", (0, 3, "1"), (1, 3, "1"), (2, 3, "0")) });

        Assert.Equal(Colours(offered), board.Game.GetFirstTypeCandidates(0, GameManager.GetIdx(2, 3)));
    }

    [Fact]
    public void Each_map_offers_the_colours_of_its_own_row()
    {
        using var board = Build(new MapFixture(), new MapFixture { Colors = "0 0 0 0 1 1" });

        // Cell 0 is the top left corner, with nothing to its left or above, so no colour is ruled
        // out and the full row shows.
        Assert.Equal(Colours("Red Orange Yellow Green Blue"), board.Game.GetFirstTypeCandidates(0, 0));
        Assert.Equal(Colours("Blue Purple"), board.Game.GetFirstTypeCandidates(1, 0));
        Assert.All(Enumerable.Range(0, 81), i => Assert.Contains(board.Game.GetBlockData(1, i)!.mType, Colours("Blue Purple")));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_board_of_random_blocks_starts_without_a_run_of_three(int seed)
    {
        // Seed 0 is the worst case, the first colour every time.
        using var board = seed == 0
            ? BoardHarness.Build(new StageFixture(new MapFixture()), random: new PickFirstRandom())
            : BoardHarness.Build(new StageFixture(new MapFixture()), seed);

        // Here a is the row or column and b the start of a window of three. The starts 0 to 6 give
        // 7 windows on each of 9 rows and 9 columns, 126 checks in all.
        for (var a = 0; a < 9; a++)
            for (var b = 0; b + 2 < 9; b++)
            {
                Assert.False(Same(board, (b, a), (b + 1, a), (b + 2, a)), $"a run in row {a}:\n{board.BlockGrid(0)}");
                Assert.False(Same(board, (a, b), (a, b + 1), (a, b + 2)), $"a run in column {a}:\n{board.BlockGrid(0)}");
            }
    }

    /// <summary>
    /// Compares exact types, so a red block and a red line block count as different. It needs a
    /// block on each cell given.
    /// </summary>
    private static bool Same(BoardHarness board, params (int X, int Y)[] cells) =>
        cells.Select(c => board.Block(c.X, c.Y)!.mType).Distinct().Count() == 1;

    private static BoardHarness Build(params MapFixture[] maps) => BoardHarness.Build(new StageFixture(maps), random: new PickFirstRandom());

    private static List<BlockType> Colours(string names) => names.Split(' ').Select(n => Colour(n)!.Value).ToList();

    /// <summary>
    /// An unknown name makes `Enum.Parse` throw, so a misspelt colour fails the test.
    /// </summary>
    private static BlockType? Colour(string? name) => name == null ? null : Enum.Parse<BlockType>(name + "Block");
}
