/*
 * Tests the stage generator at three levels. Generate runs the repository's design and tuning
 * tables, whose result is compared with the committed content; Stage builds a single stage from
 * one band to check its maps; and other tests drive Board and Placer directly, without a design.
 * Cells and Falls turn the text lines of a generated map into one layer of 81 cells, numbered x +
 * 9 * y. Placement is random, so the placer tests pass fixed seeds and repeat over many of them
 * where one layout would prove little.
 */
using Kelpo.Content.Source;
using Kelpo.Content.Tests.Support;
using Kelpo.StageGen;
using Kelpo.Game.Core;
using Kelpo.StageGen.Design;
using Kelpo.StageGen.Layout;
using LayoutBoard = Kelpo.StageGen.Layout.Board;

namespace Kelpo.Content.Tests;

/// <summary>The stage generator: its output is the committed content, the same every run, and a bad design row is named with its line.</summary>
public sealed class StageGeneratorTests : IDisposable
{
    private static readonly string Tool = Path.Combine(Repository.Root(), "tools", "Kelpo.StageGen");
    private readonly string _folder = Directory.CreateTempSubdirectory("kelpo-stagegen").FullName;

    public void Dispose() => Directory.Delete(_folder, true);

    /// <summary>
    /// Reads both tables anew on each call, so two calls share no parsed rows.
    /// </summary>
    private static IReadOnlyList<GeneratedStage> Generate() =>
        Generator.Generate(DesignTable.Read(Path.Combine(Tool, "design.tsv")), Tuning.Read(Path.Combine(Tool, "tuning.tsv")));

    [Fact]
    public void The_design_makes_the_committed_stage_table_and_maps_byte_for_byte_and_they_validate()
    {
        // A map left from an older design goes; one already as the design makes it stays.
        Directory.CreateDirectory(Path.Combine(_folder, ContentLayout.MapsFolder));
        // A map name the design does not make. If the writer left it in place, the comparison of
        // file names below would fail.
        File.WriteAllText(Path.Combine(_folder, ContentLayout.MapFile("s999")), "old");
        ContentWriter.Write(_folder, Generate());
        // Generates and writes a second time over the first result, so the comparison also covers
        // a run that finds its own files already there.
        ContentWriter.Write(_folder, Generate());

        var committed = Repository.Content();
        Assert.Equal(File.ReadAllText(Path.Combine(committed, ContentLayout.StagesFile)), File.ReadAllText(Path.Combine(_folder, ContentLayout.StagesFile)));
        string[] Maps(string folder) => Directory.GetFiles(Path.Combine(folder, ContentLayout.MapsFolder)).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;
        // Must come before the contents are compared: it ensures that each file name exists in
        // both folders, so the reads below find their files.
        Assert.Equal(Maps(committed), Maps(_folder));
        // Collects the differing maps instead of stopping at the first, so the message can name up
        // to ten of them.
        var differing = Maps(_folder).Where(m => File.ReadAllText(Path.Combine(committed, ContentLayout.MapsFolder, m)) != File.ReadAllText(Path.Combine(_folder, ContentLayout.MapsFolder, m))).ToList();
        Assert.True(differing.Count == 0, "Run tools/Kelpo.StageGen again; these maps differ from the design's: " + string.Join(", ", differing.Take(10)));
    }

    /// <summary>
    /// Stage numbers start at 1 and list positions at 0, so stage 301, the board extension's
    /// lesson, is stages[300]. The goal is looked for in the first map of each lesson stage.
    /// </summary>
    [Fact]
    public void The_stages_run_from_1_without_a_gap_in_rows_of_four_and_the_lessons_stages_carry_their_goal()
    {
        var stages = Generate();

        Assert.Equal(Enumerable.Range(1, stages.Count), stages.Select(s => s.Number));
        Assert.Equal(0, stages.Count % 4);
        var lessons = new Dictionary<int, Kelpo.Game.Core.MissionType>
        {
            [1] = Kelpo.Game.Core.MissionType.bSlate, [5] = Kelpo.Game.Core.MissionType.DisBlock, [8] = Kelpo.Game.Core.MissionType.Artifact,
            [18] = Kelpo.Game.Core.MissionType.fSlate, [21] = Kelpo.Game.Core.MissionType.Torch, [31] = Kelpo.Game.Core.MissionType.Ice,
            [41] = Kelpo.Game.Core.MissionType.JewelTile, [51] = Kelpo.Game.Core.MissionType.GoldBar, [66] = Kelpo.Game.Core.MissionType.Painting,
            [86] = Kelpo.Game.Core.MissionType.Bag, [111] = Kelpo.Game.Core.MissionType.Compass, [146] = Kelpo.Game.Core.MissionType.Cave,
            [191] = Kelpo.Game.Core.MissionType.Letter, [251] = Kelpo.Game.Core.MissionType.DisColor, [351] = Kelpo.Game.Core.MissionType.Prison,
            [401] = Kelpo.Game.Core.MissionType.fSlate, [451] = Kelpo.Game.Core.MissionType.Marble,
        };
        foreach (var (stage, kind) in lessons)
            Assert.Contains(kind, stages[stage - 1].Maps[0].Row.m_ListMissionType);
        // The board extension's lesson stage has its missing cells, which no mission names.
        Assert.Contains(Cells(stages[300].Maps[0], Layer.Front), t => t is >= (int)TileType.MapExtend_Up and <= (int)TileType.MapExtend_Right);
    }

    private enum Layer { Block, Back, Front, Dir }

    // One layer of a generated map, by cell index.
    private static int[] Cells(GeneratedMap map, Layer layer) =>
        Enumerable.Range(0, 9).SelectMany(y => map.CellLines[5 * y + (int)layer]).Select(v => int.Parse(v.Split('_')[^1], System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Keeps the direction entries as text, since the part before an underscore, which Cells drops,
    /// names the cell that feeds an entry.
    /// </summary>
    private static string[] Falls(GeneratedMap map) => Enumerable.Range(0, 9).SelectMany(y => map.CellLines[5 * y + (int)Layer.Dir]).ToArray();

    /// <summary>
    /// Makes a band covering stage 1 alone, with five colours and no tuning rows, and returns its
    /// only stage. A caller picks just the goals, extras, shape and map arrangement.
    /// </summary>
    private static GeneratedStage Stage(string goals, string extras, string shape, string maps) =>
        Generator.Generate([Band.Parse($"1\t1\t{goals}\t{extras}\t{shape}\t{maps}\t5\t0.5", 1, "design.tsv")], new Dictionary<int, StageTuning>())[0];

    [Fact]
    public void Maps_one_under_the_other_mark_the_upper_maps_exits_with_warps_that_feed_the_entries_below_except_for_jewel_tiles()
    {
        var stage = Stage("Score", "-", "diamond", "down");

        var upper = Cells(stage.Maps[0], Layer.Back);
        // Finds the lowest cell of each column that has a back tile, searching from row 8 upwards.
        // In a diamond that foot isn't always on the bottom row. First throws if a column has no
        // tile at all.
        var exits = Enumerable.Range(0, 9).Select(x => Enumerable.Range(0, 9).Reverse().Select(y => x + 9 * y).First(i => upper[i] != 0)).ToArray();
        Assert.All(exits, i => Assert.Equal((int)TileType.Warp_Down, upper[i]));
        // With the exits already known to be warps, equal counts mean that no other cell of the
        // upper map is one.
        Assert.Equal(exits.Length, upper.Count(t => t == (int)TileType.Warp_Down));
        // An entry such as "72_9" is fed from cell 72 of the map above. Sorting both lists and
        // comparing them requires each exit to feed exactly one entry, with none left out or used
        // twice.
        var fedFrom = Falls(stage.Maps[1]).Where(f => f.Contains('_')).Select(f => int.Parse(f.Split('_')[0], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(exits.Order(), fedFrom.Order());
        Assert.DoesNotContain((int)TileType.Warp_Down, Cells(stage.Maps[1], Layer.Back));

        var jewels = Stage("JewelTile", "-", "plain", "down");
        Assert.DoesNotContain((int)TileType.Warp_Down, Cells(jewels.Maps[0], Layer.Back));
    }

    /// <summary>
    /// A missing cell must be on row 8, hold no block and have an open neighbour that restores it.
    /// A downward one on cell 76 needs cell 67, a left one on 72 needs 73, and a right one on 80
    /// needs 79.
    /// </summary>
    [Theory]
    [InlineData("plain")]
    [InlineData("corners")]
    public void Missing_cells_lie_on_the_bottom_row_each_beside_a_cell_whose_match_restores_it(string shape)
    {
        var map = Stage("Score", "Extend", shape, "1").Maps[0];

        var front = Cells(map, Layer.Front);
        var back = Cells(map, Layer.Back);
        var extensions = Enumerable.Range(0, 81).Where(i => front[i] is >= (int)TileType.MapExtend_Up and <= (int)TileType.MapExtend_Right).ToList();
        Assert.NotEmpty(extensions);
        foreach (var i in extensions)
        {
            Assert.Equal(8, i / 9);
            Assert.Equal((int)BlockType.Empty, Cells(map, Layer.Block)[i]);
            // The cell a restoring match clears: above for a downward one, beside for the row's ends.
            var restorer = (TileType)front[i] switch { TileType.MapExtend_Down => i - 9, TileType.MapExtend_Left => i + 1, TileType.MapExtend_Right => i - 1, _ => -1 };
            // An upward extension gets -1 and fails here, as a cell on the bottom row has none
            // beneath it to restore it. The range check comes first, so -1 is never used as an
            // index.
            Assert.True(restorer >= 0 && back[restorer] != 0 && front[restorer] == 0, $"cell {i} ({(TileType)front[i]}) has no open cell to restore it");
        }
    }

    // A stack of tiles that hold no block goes over cells that hold none either, never over one a block must reach.
    [Theory]
    [InlineData(TileType.Bag, true)]
    [InlineData(TileType.BSlateLv3, false)]
    [InlineData(TileType.Goal, false)]
    public void Webs_stack_over_the_bottom_row_only_where_its_cells_hold_no_block(TileType bottom, bool stacks)
    {
        var board = new Kelpo.StageGen.Layout.Board();
        for (var x = 0; x < 9; x++)
        {
            var i = Kelpo.StageGen.Layout.Board.Index(x, 8);
            // The bag goes on the front layer and the other two on the back layer, where the slate
            // and the goal belong.
            if (bottom == TileType.Bag) board.PutFront(x, 8, bottom);
            else board.Back[i] = (int)bottom;
            // Marks the whole bottom row as used, so webs can only go above it.
            board.Taken[i] = true;
        }

        new Kelpo.StageGen.Layout.Placer(board, new Random(1), 0.5, [1, 7, 13, 19, 25]).Goal("Web", 30);

        var webs = Enumerable.Range(0, 81).Where(i => board.Front[i] == (int)TileType.Web).ToList();
        // Cell i + 9 lies directly below i. As each web must rest on a bag or another web, every
        // stack reaches down to the bottom row without a gap.
        if (!stacks) Assert.Empty(webs);
        else Assert.True(webs.Count > 0 && webs.All(i => board.Front[i + 9] is (int)TileType.Bag or (int)TileType.Web), string.Join(",", webs));
    }

    // A cell is cornered when walled on one side across and one up or down: by the edge, a hole, a tile no block
    // stands under or a block that does not match; a tile over a block that matches walls nothing.
    [Theory]
    [InlineData("plain", 0, 8, "", true)]
    [InlineData("plain", 8, 0, "", true)]
    [InlineData("plain", 1, 8, "", false)]
    [InlineData("plain", 8, 4, "", false)]
    [InlineData("cross", 6, 8, "", true)]
    [InlineData("pillars", 2, 5, "", false)]
    [InlineData("centre", 3, 3, "", false)]
    [InlineData("plain", 4, 8, "slate left", true)]
    [InlineData("plain", 4, 8, "prison left", false)]
    [InlineData("plain", 4, 8, "pot left", true)]
    [InlineData("plain", 4, 7, "slates above and below", false)]
    public void A_cell_is_cornered_when_walled_on_a_side_across_and_a_side_up_or_down(string shape, int x, int y, string walls, bool cornered)
    {
        var board = new LayoutBoard();
        Shapes.Cut(board, shape);
        // An empty string adds nothing and leaves only the outline to wall the cell. At (4, 8) the
        // bottom edge already walls it below, so a slate on the left corners it; at (4, 7) slates
        // above and below leave both sides across open.
        switch (walls)
        {
            case "slate left": board.PutFront(x - 1, y, TileType.FSlateLv1); break;
            case "prison left": board.PutFront(x - 1, y, TileType.PrisonLv2); break;
            case "pot left": board.PutBlock(x - 1, y, BlockType.DisColor_Red); break;
            case "slates above and below": board.PutFront(x, y - 1, TileType.FSlateLv1); board.PutFront(x, y + 1, TileType.FSlateLv1); break;
        }

        Assert.Equal(cornered, board.IsCornered(x, y));
    }

    // Objects hard to clear (two or more hits, or only some hits) stay out of corners, also where a later object
    // would wall them in. The fixture leaves the bottom row open only in its corners and middle, so that stacked
    // tiles have three columns to take.
    [Theory]
    [InlineData("Web", "plain", 0.5, true)]
    [InlineData("fSlate", "plain", 0.95, true)]
    [InlineData("FSlateColour", "plain", 0.95, true)]
    [InlineData("fSlate", "cross", 0.95, false)]
    [InlineData("Prison", "diamond", 0.95, false)]
    [InlineData("Ice", "corners", 0.95, false)]
    [InlineData("bSlate", "plain", 0.95, false)]
    [InlineData("DisColor", "diamond", 0.5, false)]
    public void Objects_hard_to_clear_are_never_left_walled_into_a_corner(string goal, string shape, double hard, bool openOnlyAtCorners)
    {
        int[] colours = [1, 7, 13, 19, 25, 31];
        // Summed over all seeds, so the test can't pass merely because nothing hard to clear was
        // ever placed.
        var placed = 0;
        for (var seed = 1; seed <= 30; seed++)
        {
            var board = new LayoutBoard();
            Shapes.Cut(board, shape);
            if (openOnlyAtCorners)
                foreach (var x in new[] { 1, 2, 3, 5, 6, 7 })
                    board.Taken[LayoutBoard.Index(x, 8)] = true;

            new Placer(board, new Random(seed), hard, colours).Goal(goal, 30);

            // The board is examined once placing has ended, so an object walled in by a later one
            // is caught as well as one put straight into a corner.
            var hardCells = Enumerable.Range(0, LayoutBoard.Cells).Where(i => IsHard(board, i)).ToList();
            placed += hardCells.Count;
            Assert.All(hardCells, i => Assert.False(board.IsCornered(i % 9, i / 9), $"seed {seed}: {goal} on cell {i} is cornered"));
        }
        Assert.True(placed > 0, "no object hard to clear was placed");
    }

    // Pots wall the cells beside them in; one beside a level-2 prison on the bottom row would corner it. The fixture
    // leaves three cells of the bottom row free, and one prison and one pot to place.
    [Fact]
    public void A_later_object_never_walls_an_earlier_one_hard_to_clear_into_a_corner()
    {
        var prisons = 0;
        for (var seed = 1; seed <= 40; seed++)
        {
            // The free cells 75, 76 and 77 are columns 3 to 5 of row 8. The bottom edge walls them
            // all from below, so a pot on either side of the prison is enough to corner it.
            var board = new LayoutBoard();
            for (var i = 0; i < LayoutBoard.Cells; i++)
                board.Taken[i] = i is not (75 or 76 or 77);
            var placer = new Placer(board, new Random(seed), 0.95, [1, 7, 13, 19, 25], targets: 0.01);

            // The order is the point of the test: the prison must already stand when the pot looks
            // for a place.
            placer.Goal("Prison", 30);
            placer.Goal("DisBlock", 30);

            // IndexOf gives -1 when this seed placed no level-2 prison. Such a seed proves nothing
            // and is skipped, and the count after the loop ensures that not all of them were.
            var prison = Array.IndexOf(board.Front, (int)TileType.PrisonLv2);
            if (prison < 0) continue;
            prisons++;
            Assert.False(board.IsCornered(prison % 9, prison / 9), $"seed {seed}: the prison on cell {prison} is cornered");
        }
        Assert.True(prisons > 0, "no level-2 prison was placed");
    }

    /// <summary>
    /// Tells from all three layers whether a cell holds something hard to clear; one match is
    /// enough. In the patterns "and" binds tighter than "or", so each pair of bounds forms one
    /// range. The ranges rely on the enum values lying in order, so a member inserted between two
    /// bounds would count as hard too.
    /// </summary>
    private static bool IsHard(LayoutBoard board, int i) =>
        (TileType)board.Front[i] is TileType.Web or >= TileType.FSlateLv2 and <= TileType.FSlateLv4 or >= TileType.FSlate_Red and <= TileType.FSlate_Purple
            or >= TileType.FSlate_Red_Lv2 and <= TileType.FSlate_Purple_Lv2 or TileType.PrisonLv2 or >= TileType.BlindLv2 and <= TileType.BlindLv4
        || (TileType)board.Back[i] is TileType.BSlateLv2 or TileType.BSlateLv3
        || (BlockType)board.Block[i] is >= BlockType.DisColor_Red and <= BlockType.DisColor_Purple or >= BlockType.DisBLv02 and <= BlockType.DisBLv04;

    /// <summary>
    /// The foot of a column is its lowest cell with a back tile. With the diamond outline it can
    /// lie above row 8, so goals put only on the bottom row would fail here.
    /// </summary>
    [Fact]
    public void Artifacts_have_a_goal_at_the_foot_of_every_column_whatever_the_outline()
    {
        var map = Stage("Artifact", "-", "diamond", "1").Maps[0];

        var back = Cells(map, Layer.Back);
        for (var x = 0; x < 9; x++)
        {
            var foot = Enumerable.Range(0, 9).Reverse().Select(y => x + 9 * y).First(i => back[i] != 0);
            Assert.Equal((int)TileType.Goal, back[foot]);
        }
    }

    [Theory]
    [InlineData("1\t1\tScore\t-\tplain\t1\t5\t0\n3\t4\tScore\t-\tplain\t1\t5\t0\n", "(2)", "the stages so far end at 1")]
    [InlineData("1\t2\tScore\t-\tplain\t1\t9\t0\n", "(1)", "colours are 3 to 6")]
    [InlineData("# a comment\n1\t2\tScore\t-\tplain\t1\n", "(2)", "a band has 8 fields")]
    public void A_bad_design_row_is_refused_with_its_file_and_line(string design, string line, string message)
    {
        var path = Path.Combine(_folder, "design.tsv");
        File.WriteAllText(path, design);

        var error = Assert.Throws<FormatException>(() => DesignTable.Read(path));

        Assert.Contains(path + line, error.Message);
        Assert.Contains(message, error.Message);
    }

    /// <summary>
    /// A case gives either the goal alone or goal, extras and shape separated by tabs; with the
    /// goal alone the shape falls back to "plain".
    /// </summary>
    [Theory]
    [InlineData("Treasure", "unknown goal \"Treasure\"")]
    [InlineData("Score\t-\toval", "unknown shape \"oval\"")]
    public void An_unknown_goal_or_shape_is_named(string columns, string message)
    {
        var fields = columns.Split('\t');
        // Parsing stands outside the assertion, so a band must accept names it doesn't know; they
        // are refused only when the stage is generated.
        var band = Band.Parse($"1\t4\t{fields[0]}\t-\t{(fields.Length > 2 ? fields[2] : "plain")}\t1\t5\t0", 1, "design.tsv");

        var error = Assert.Throws<FormatException>(() => Generator.Generate([band], new Dictionary<int, StageTuning>()));

        Assert.Contains(message, error.Message);
    }
}
