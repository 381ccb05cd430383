/*
 * Runs ScanMatches alone on small drawn boards and checks the code grid and merge targets it
 * leaves, without stepping a frame. Cases feeds one theory, which builds the map, names the
 * swapped cell in miMovedIdx1, scans, then reads the codes through MatchBoard.Codes and the
 * targets through GetTargetTransform. The swapped cell has to be set before the scan, since the
 * place of the special depends on it. The other tests settle which blocks make up a run, how runs
 * are listed, and what a run does to the back tiles under it.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The scan of one match check: the code of every matched cell, the special it forms and where the others merge.</summary>
[Collection(GameManagerCollection.Name)]
public class MatchGridTests
{
    /// <summary>
    /// Swap is the cell the player moved a block into, or null for a cascade. Codes must be listed
    /// column by column, and top to bottom within a column, because the comparison with
    /// MatchBoard.Codes is ordered. MergeInto holds the cells that members may fly to; leaving it
    /// empty says that no member has a target.
    /// </summary>
    public record GridCase(string Name, string Rows, (int X, int Y)? Swap, (int X, int Y, int Code)[] Codes, (int X, int Y)[] MergeInto)
    {
        /// <summary>
        /// The test runner shows a case by this text, so a failure names its letter and shape
        /// instead of printing the record's arrays.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Stands for "no special forms": the theory then demands a null target from each coded cell.
    /// </summary>
    private static readonly (int, int)[] None = [];

    /// <summary>
    /// In this table a row member's code is the matched length times 100 plus 1, and a column
    /// member's is the length times 10 plus 2: 501 is a row of five, 42 a column of four. A cell
    /// that forms a special has a fourth digit in front. The last digit is 4 on a swapped cell of a
    /// row, 5 on one of a column, 6 for a cascade's special and 3 on a crossing. A crossing keeps
    /// both lengths: 5533 in case g has a row of five and a column of three.
    /// </summary>
    public static TheoryData<GridCase> Cases() => new()
    {
        new("a. swap makes a row of five, swapped in the middle", """
            .........
            .........
            .........
            .........
            ..RRRRR..
            """, (4, 4), [(2, 4, 501), (3, 4, 501), (4, 4, 5504), (5, 4, 501), (6, 4, 501)], [(4, 4)]),
        new("b. cascade row of four: vertical line at its leftmost cell", """
            .........
            .........
            .........
            .........
            ..RRRR...
            """, null, [(2, 4, 1406), (3, 4, 401), (4, 4, 401), (5, 4, 401)], [(2, 4)]),
        new("c. cascade column of four: horizontal line at its top cell", """
            .........
            ....R....
            ....R....
            ....R....
            ....R....
            """, null, [(4, 1, 2046), (4, 2, 42), (4, 3, 42), (4, 4, 42)], [(4, 1)]),
        new("d. L swapped at the corner: bomb on the corner", """
            .........
            .........
            ..R......
            ..R......
            ..RRR....
            """, (2, 4), [(2, 2, 32), (2, 3, 32), (2, 4, 3333), (3, 4, 301), (4, 4, 301)], [(2, 4)]),
        new("e. T crossing off the swapped cell: bomb on the crossing", """
            .........
            .........
            .........
            ...R.....
            ..RRR....
            ...R.....
            """, (2, 4), [(2, 4, 304), (3, 3, 32), (3, 4, 3333), (3, 5, 32), (4, 4, 301)], [(3, 4)]),
        new("f. swap makes a column of five, swapped in the middle", """
            .........
            .........
            ....R....
            ....R....
            ....R....
            ....R....
            ....R....
            """, (4, 4), [(4, 2, 52), (4, 3, 52), (4, 4, 5055), (4, 5, 52), (4, 6, 52)], [(4, 4)]),
        new("g. row of five crossing a column of three at the swapped cell", """
            .........
            .........
            .........
            ....R....
            ..RRRRR..
            ....R....
            """, (4, 4), [(2, 4, 501), (3, 4, 501), (4, 3, 32), (4, 4, 5533), (4, 5, 32), (5, 4, 501), (6, 4, 501)], [(4, 4)]),
        new("h. two runs side by side in one row", """
            .........
            .........
            .........
            .........
            PPPRRR...
            """, null, [(0, 4, 301), (1, 4, 301), (2, 4, 301), (3, 4, 301), (4, 4, 301), (5, 4, 301)], None),
        new("i. cascade run of six: five match, the sixth stays", """
            .........
            .........
            .........
            .........
            RRRRRR...
            """, null, [(0, 4, 5506), (1, 4, 501), (2, 4, 501), (3, 4, 501), (4, 4, 501)], [(0, 4)]),
        new("j. swapped row of four whose crossing takes the special", """
            .........
            .........
            .........
            ....R....
            ..RRRR...
            ....R....
            """, (2, 4), [(2, 4, 1404), (3, 4, 401), (4, 3, 32), (4, 4, 3433), (4, 5, 32), (5, 4, 401)], [(4, 4)]),
    };

    /// <summary>
    /// Checks codes and targets together, because a code only says that a cell matched, while the
    /// target says where its block will fly.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_scan_codes_the_runs_and_names_where_their_special_forms(GridCase c)
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(c.Rows)));
        var gm = board.Game;
        // The pattern matches only when Swap has a value, so a cascade case falls through to -1,
        // meaning no swapped cell. Cases a and i show the difference: the swapped row of five
        // forms its special at (4, 4), the cascade at its leftmost cell.
        gm.miMovedIdx1 = c.Swap is var (sx, sy) ? GameManager.GetIdx(sx, sy) : -1;
        gm.miMovedIdx2 = -1;

        gm.ScanMatches();

        // This also proves that no further cell was coded: in case i the sixth red at (5, 4) would
        // show up here as an extra entry.
        Assert.Equal(c.Codes, MatchBoard.Codes(gm));
        // Every member that forms nothing merges into the run's special cell; with no special it dies plainly.
        foreach (var (x, y, code) in c.Codes)
        {
            var target = gm.GetTargetTransform(x, y);
            // Two kinds of cell leave the loop here: one that forms a special, whose target is not
            // judged, and any cell of a case without a special. In case j both (2, 4) with 1404
            // and (4, 4) with 3433 take the first way.
            if (GameManager.FormingKind(code) != SBlockType.None || c.MergeInto.Length == 0)
            {
                // Only the second kind can fail this: with MergeInto empty, a plain member must
                // have no target.
                Assert.True(GameManager.FormingKind(code) != SBlockType.None || target == null, $"({x}, {y}) has a target");
                continue;
            }
            Assert.NotNull(target);
            // In case j this sends the members of the row to (4, 4) as well, although (2, 4) in
            // the same row forms a special of its own.
            Assert.Contains((target.miX, target.miY), c.MergeInto);
        }
    }

    /// <summary>
    /// The run lists hold one entry per run, so two colours touching in row 4 give two entries and
    /// not one of length six. The leading line breaks are empty rows that push the drawing down to
    /// row 4.
    /// </summary>
    [Fact]
    public void Two_runs_in_one_row_are_two_runs()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("\n\n\n\nPPPRRR...")));

        board.Game.ScanMatches();

        Assert.Equal(2, board.Game.mXMatchList.Count);
        Assert.Empty(board.Game.mYMatchList);
    }

    /// <summary>
    /// Each row has three blocks side by side that must stay uncoded, either because their kind
    /// does not match in threes or because something breaks the run. The drawing has a single line,
    /// so the blocks lie in row 0.
    /// </summary>
    [Theory]
    [InlineData("three colour bombs", "bbb", null)]
    [InlineData("a colour bomb between two reds", "RbR", null)]
    [InlineData("three artifacts", "AAA", null)]
    [InlineData("three pots", "111", null)]
    [InlineData("three locked letters", "LLL", null)]
    [InlineData("three marbles", "MMM", null)]
    [InlineData("three reds, the middle one under ice", "RRR", 1)]
    public void These_threes_are_no_run(string name, string row, int? iceAt)
    {
        // The name only labels the case in the test list; the discard marks the parameter as used.
        _ = name;
        // With iceAt 1 the ice lies on (1, 0), the middle red. The two reds beside it are then too
        // few for a run, which is why the whole board must stay uncoded.
        var ice = iceAt is { } x ? MapFixture.Grid("0", (x, 0, ((int)TileType.BlindLv1).ToString(System.Globalization.CultureInfo.InvariantCulture))) : null;
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(row, ice)));

        board.Game.ScanMatches();

        Assert.Empty(MatchBoard.Codes(board.Game));
    }

    /// <summary>
    /// Contrast with the artifacts, pots and marbles above: three compasses do form a run, and get
    /// the same 301 as three plain blocks.
    /// </summary>
    [Fact]
    public void Compasses_are_coded_like_any_run()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("CCC")));

        board.Game.ScanMatches();

        Assert.Equal([(0, 0, 301), (1, 0, 301), (2, 0, 301)], MatchBoard.Codes(board.Game));
    }

    /// <summary>
    /// A line block counts by its colour and not by its kind, so a red beside a vertical and a
    /// horizontal line block makes a run of three. Only the number of coded cells is checked here.
    /// </summary>
    [Fact]
    public void Line_blocks_match_with_plain_blocks_of_their_colour()
    {
        using var board = BoardHarness.Build(new StageFixture(MatchBoard.Map("RVH")));

        board.Game.ScanMatches();

        Assert.Equal(3, MatchBoard.Codes(board.Game).Count);
    }

    /// <summary>
    /// The scan itself changes the back tiles, before any block dies, and does so only if the stage
    /// has a JewelTile mission.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_run_over_a_jewel_tile_turns_its_normal_cells_into_jewel_tiles_on_a_jewel_stage_only(bool jewelMission)
    {
        // The run covers (0, 0) to (2, 0) and the jewel tile lies under its middle cell.
        var map = MatchBoard.Map("RRR", missions: jewelMission ? ["JewelTile 0 5"] : []) with
        {
            BTile = MapFixture.Grid("1", (1, 0, ((int)TileType.JewelTile).ToString(System.Globalization.CultureInfo.InvariantCulture))),
        };
        using var board = BoardHarness.Build(new StageFixture(map));
        var hooks = MatchHooksFake.InstallIn(board.Game);

        board.Game.ScanMatches();

        // The whole call list is compared, so its order counts: each cell that turns plays its
        // sound and then reports its progress. The middle cell is a jewel tile already and adds
        // nothing, which leaves two pairs for three matched cells.
        Assert.Equal(jewelMission ? ["Sound Pang_JewelTile", "JewelTile 0,0", "Sound Pang_JewelTile", "JewelTile 2,0"] : [], hooks.Calls);
    }
}
