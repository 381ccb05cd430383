/*
 * Checks the content reader and validator together, through a small valid content folder that is
 * damaged in one place at a time. A table maps each rule name to the damage and to the one
 * diagnostic expected for it: file, line, field and part of the message. The theory takes a name,
 * applies the damage to a new fixture's in-memory files, and lets the fixture write them to disk,
 * read them back and validate them. Two further tests cover the other direction, where undamaged
 * content must give no diagnostics.
 */
using Kelpo.Content.Source;
using Kelpo.Content.Tests.Support;
using Kelpo.Game.Core;
using static Kelpo.Content.Tests.Support.ContentFixture;

namespace Kelpo.Content.Tests;

public class ValidationTests
{
    private const string Stages = ContentLayout.StagesFile;

    /// <summary>
    /// Break edits the fixture's in-memory files and runs before they are written. Line and Field
    /// count from 1. A Line of 0 stands for the file as a whole, as when a grid is missing, and a
    /// Field of 0 for the whole line, as when a row has too many values. Message is only a part of
    /// the expected text.
    /// </summary>
    private sealed record Case(Action<ContentFixture> Break, string File, int Line, int Field, string Message);

    /// <summary>
    /// Rebuilds the whole map file with some cells replaced. The delegate gets the layer, column x
    /// and row y, and returns the cell's text, or null to keep the plain board's value, so a case
    /// names just the cells it damages.
    /// </summary>
    private static Action<ContentFixture> Cells(Func<MAPINFO, int, int, string?> cell, string header = Header) =>
        f => f.Set(MapFile, MapText(header, cell));

    /// <summary>
    /// Each case must cause exactly one diagnostic, so damage that also breaks a second rule does
    /// not fit here. A stage row has 19 fields: number, two zeros, map count (field 4), six map
    /// names (from 5) and nine start points (from 11). A grid cell (x, y) is at field x + 1 of
    /// CellLine's line, and a fall link names it as 9 * y + x: "39" at (3, 4) is 9 * 4 + 3, the
    /// cell itself, and 81 is one past the last cell. The indexer silently overwrites an earlier
    /// case of the same name.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["row too short"] = new(f => f.Set(Stages, StageRow(1, "small")[..StageRow(1, "small").LastIndexOf('\t')]), Stages, 1, 0, "the row has 18 fields"),
        ["not an integer"] = new(f => f.Set(Stages, StageRow(1, "small").Replace("1\t0\t0\t1\t", "1\t0\t0\tone\t")), Stages, 1, 4, "\"one\" is not an integer"),
        ["blank line"] = new(f => f.Set(Stages, StageRow(1, "small") + "\n\n" + StageRow(2, "small") + "\n"), Stages, 2, 0, "blank line"),
        ["repeated stage"] = new(f => f.Set(Stages, StageRow(1, "small") + "\n" + StageRow(1, "small") + "\n"), Stages, 2, 1, "stage 1 is already given at line 1"),
        ["repeated message id"] = new(f => f.Set("messages/Eng.tsv", "OK\tOK\nOK\tagain\n"), "messages/Eng.tsv", 2, 1, "\"OK\" is already used at line 1"),
        ["gap in stage numbers"] = new(f => f.Set(Stages, StageRow(1, "small") + "\n" + StageRow(3, "small") + "\n"), Stages, 2, 1, "stage 3 comes where stage 2 is expected"),
        ["missing map"] = new(f => f.Set(Stages, StageRow(1, "nowhere") + "\n"), Stages, 1, 5, "map \"nowhere\" does not exist"),
        ["too many maps"] = new(f => f.Set(Stages, StageRow(1, "small").Replace("1\t0\t0\t1\t", "1\t0\t0\t7\t")), Stages, 1, 4, "1 to 6 maps, not 7"),
        ["start point off the grid"] = new(f => f.Set(Stages, StageRow(1, "small").Replace("\t\t1\t0\t", "\t\t10\t0\t")), Stages, 1, 11, "start point of map 1 is 10"),
        ["grid row of ten"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("block\n0 0 0 0 0 0 0 0 0\n", "block\n0 0 0 0 0 0 0 0 0 0\n")), MapFile, CellLine(MAPINFO.Block, 0), 0, "has 10 values, 9 are needed"),
        ["grid of eight rows"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("warp\n0 0 0 0 0 0 0 0 0\n", "warp\n")), MapFile, CellLine(MAPINFO.Warp, 0) - 1, 0, "the warp grid has 8 rows"),
        ["missing grid"] = new(f => f.Set(MapFile, f.Get(MapFile)[..f.Get(MapFile).IndexOf("\nwarp", StringComparison.Ordinal)]), MapFile, 0, 0, "the warp grid is missing"),
        ["missing setting"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("score 3000\n", "")), MapFile, 0, 0, "the \"score\" line is missing"),
        ["unknown setting"] = new(f => f.Set(MapFile, "speed 3\n" + f.Get(MapFile)), MapFile, 1, 1, "\"speed\" is neither a setting"),
        ["wrong number of colours"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("colors 1 1 1 1 1 0", "colors 1 1 1")), MapFile, 3, 0, "\"colors\" takes 6 values, 3 given"),
        ["unknown mission"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("mission Score", "mission Scor")), MapFile, 5, 2, "\"Scor\" is not a mission kind"),
        ["mission number out of range"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("mission Score", "mission 32")), MapFile, 5, 2, "\"32\" is not a mission kind"),
        ["coloured-slate mission"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("mission Score 0 3000", "mission fSlate_Blue 0 4")), MapFile, 5, 2, "mission fSlate_Blue can never be met"),
        ["block mission beside a score target"] = new(f => f.Set(MapFile, MapText(Header + "mission Block 1 3\n")), MapFile, 5, 0, "a Block mission beside a Score mission with a target can never be met"),
        ["four missions"] = new(f => f.Set(MapFile, MapText(Header + "mission Ice 0 1\nmission Ice 0 1\nmission Ice 0 1\n")), MapFile, 8, 0, "at most 3 missions"),
        ["no colour"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("colors 1 1 1 1 1 0", "colors 0 0 0 0 0 0")), MapFile, 3, 2, "no colour is enabled"),
        ["two colours"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("colors 1 1 1 1 1 0", "colors 1 0 0 1 0 0")), MapFile, 3, 2, "only 2 colours are enabled; a map needs at least 3"),
        ["no moves"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("moves 20", "moves 0")), MapFile, 1, 2, "moves is 0; a map gives at least 1"),
        ["unknown back tile"] = new(Cells((l, x, y) => l == MAPINFO.BTile && (x, y) == (4, 3) ? "95" : null), MapFile, CellLine(MAPINFO.BTile, 3), 5, "95 is not a back tile"),
        ["cell falling into itself"] = new(Cells((l, x, y) => l == MAPINFO.Dir && (x, y) == (3, 4) ? "39" : null), MapFile, CellLine(MAPINFO.Dir, 4), 4, "cell (3, 4) falls into itself"),
        ["link to a cell off the board"] = new(Cells((l, x, y) => l == MAPINFO.Dir && (x, y) == (2, 8) ? "81" : null), MapFile, CellLine(MAPINFO.Dir, 8), 3, "falls into cell 81, which is off the board"),
        ["direction off the board's edge"] = new(Cells((l, x, y) => l == MAPINFO.Dir && (x, y) == (8, 2) ? ">" : null), MapFile, CellLine(MAPINFO.Dir, 2), 9, "\">\" on the right edge of the board leads off the board"),
        ["message id missing from one language"] = new(f =>
        {
            foreach (var language in LanguageTable.All.Where(l => l.Type != LanguageType.Germany))
                f.Set(ContentLayout.MessageFile(language), "OK\tOK\nHint\thint\n");
        }, "messages/de.tsv", 0, 0, "message id \"Hint\" is missing; messages/Kor.tsv has it at line 2"),
        ["skills out of range"] = new(f => f.Set(MapFile, f.Get(MapFile).Replace("skills 0", "skills 3")), MapFile, 4, 2, "skills is 3"),
        ["bad integer in a grid"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (2, 1) ? "ice" : null), MapFile, CellLine(MAPINFO.FTile, 1), 3, "\"ice\" in the ftile grid is not an integer"),
        ["front tile in the back layer"] = new(Cells((l, x, y) => l == MAPINFO.BTile && (x, y) == (0, 0) ? "14" : null), MapFile, CellLine(MAPINFO.BTile, 0), 1, "14 is not a back tile"),
        ["unplaceable block"] = new(Cells((l, x, y) => l == MAPINFO.Block && (x, y) == (1, 2) ? "46" : null), MapFile, CellLine(MAPINFO.Block, 2), 2, "46 is not a block a map can place"),
        ["bad fall link"] = new(Cells((l, x, y) => l == MAPINFO.Dir && (x, y) == (3, 4) ? "q" : null), MapFile, CellLine(MAPINFO.Dir, 4), 4, "\"q\" is not a fall link"),
        ["link off the previous map"] = new(f => f.Set(MapFile, MapText(cell: (l, x, y) => l == MAPINFO.Dir && (x, y) == (3, 0) ? "81_v" : null))
            .Set("maps/lead.map", MapText()).Set(Stages, StageRow(1, "lead", "small") + "\n"), MapFile, CellLine(MAPINFO.Dir, 0), 4, "81 is none"),
        ["cycle of fall links"] = new(Cells((l, x, y) => l == MAPINFO.Dir && y == 0 && x < 2 ? (x == 0 ? ">" : "<") : null), MapFile, CellLine(MAPINFO.Dir, 0), 1, "cells (0, 0), (1, 0) form a cycle"),
        ["hole feeding a cell"] = new(Cells((l, x, y) => l == MAPINFO.BTile && (x, y) == (4, 0) ? "0" : null), MapFile, CellLine(MAPINFO.Dir, 0), 5, "cell (4, 0) has no back tile but leads into cell (4, 1)"),
        ["gold bar without its corners"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (2, 2) ? "38" : null), MapFile, CellLine(MAPINFO.FTile, 2), 3, "the GoldBar at (2, 2) needs its corner pieces"),
        ["gold-bar piece without an owner"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (5, 5) ? "39" : null), MapFile, CellLine(MAPINFO.FTile, 5), 6, "GoldBar_UR at (5, 5) belongs to the GoldBar of the cell to its left"),
        ["crayon piece of another obstacle"] = new(Cells((l, x, y) => l == MAPINFO.FTile ? ((x, y) switch { (1, 1) => "38", (2, 1) => "39", (1, 2) => "40", (2, 2) => "41", (3, 1) => "59", _ => null }) : null), MapFile, CellLine(MAPINFO.FTile, 1), 4, "Crayon_UR at (3, 1) belongs to the Crayon"),
        ["gold bar whose pieces lie off the map"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (8, 3) ? "49" : null), MapFile, CellLine(MAPINFO.FTile, 3), 9, "the GoldBar at (8, 3) needs its corner pieces to the right, below and below-right on the map"),
        ["combo light whose children lie off the map"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (4, 8) ? "88" : null), MapFile, CellLine(MAPINFO.FTile, 8), 5, "the combo light at (4, 8) needs ComboLightChild (89) to the right, below and below-right on the map"),
        ["combo light without children"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (3, 3) ? "88" : null), MapFile, CellLine(MAPINFO.FTile, 3), 4, "needs ComboLightChild (89)"),
        ["stray combo-light child"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (6, 6) ? "89" : null), MapFile, CellLine(MAPINFO.FTile, 6), 7, "belongs to no combo light"),
        ["painting off the map"] = new(Cells((l, x, y) => l == MAPINFO.FTile && (x, y) == (8, 7) ? "44" : null), MapFile, CellLine(MAPINFO.FTile, 7), 9, "the 2x2 painting at (8, 7) reaches off the map"),
        ["open belt"] = new(Cells((l, x, y) => l == MAPINFO.BTile && y == 3 && x is 3 or 4 ? "74" : null), MapFile, CellLine(MAPINFO.BTile, 3), 5, "the belt at (4, 3) leads to (5, 3), which is no belt; belts must form closed loops"),
        ["belt off the map"] = new(Cells((l, x, y) => l == MAPINFO.BTile && (x, y) == (0, 0) ? "71" : null), MapFile, CellLine(MAPINFO.BTile, 0), 1, "leads to off the map"),
        ["map named like a table"] = new(f => f.Set("maps/MapData.map", MapText()), "maps/MapData.map", 0, 0, "which is the table Table/MapData_Kor"),
        ["map names differing in case"] = new(f => f.Set("maps/Small.map", MapText()), MapFile, 0, 0, "differs from \"Small\" only in case"),
        ["map name with a space"] = new(f => f.Set("maps/big one.map", MapText()), "maps/big one.map", 0, 0, "may hold only letters"),
        ["block pool too small"] = new(f => f.Set(Stages, StageRow(1, "small", "small", "small", "small") + "\n"), Stages, 1, 4, "324 cells that hold a block; the block pool holds 270"),
        ["linked entry on a first map"] = new(Cells((l, x, y) => l == MAPINFO.Dir && (x, y) == (0, 0) ? "72_v" : null), Stages, 1, 5, "has linked entry cells but is the first map"),
        ["painting on a later map"] = new(f => f.Set("maps/art.map", MapText(cell: (l, x, y) => l == MAPINFO.FTile && (x, y) == (0, 0) ? "42" : null))
            .Set(Stages, StageRow(1, "small", "art") + "\n"), Stages, 1, 6, "set up on a stage's first map only, but is map 2"),
        ["missing message table"] = new(f => f.Remove("messages/de.tsv"), "messages/de.tsv", 0, 0, "the file is missing"),
    };

    /// <summary>
    /// Only the names go to xUnit, which can serialize strings and so list and run each rule by
    /// itself. A Case holds a delegate, so the test looks it up by name instead. MemberData needs
    /// this member to be public and static.
    /// </summary>
    public static TheoryData<string> Rules => new(Cases.Keys);

    /// <summary>
    /// Reader and validator add to the same Diagnostics, so this also proves that one mistake
    /// brings no follow-up reports from the other stage.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void One_broken_place_is_reported_at_its_file_line_and_field(string rule)
    {
        // The fixture owns a temporary folder, and the using declaration deletes it even when an
        // assertion throws.
        using var fixture = new ContentFixture();
        var c = Cases[rule];
        // Many cases edit by string.Replace, which changes nothing when the old text is absent. If
        // the fixture's header or grids change without the case, the content stays valid and the
        // test fails below for want of a diagnostic.
        c.Break(fixture);

        var (_, diagnostics) = fixture.Validate();

        // Fails on no diagnostic as well as on two or more, and returns the only one.
        var found = Assert.Single(diagnostics.Items);
        // File, line and field are compared as one value, so a right message at the wrong cell
        // still fails.
        Assert.Equal(new SourceLocation(c.File, c.Line, c.Field), found.Where);
        // A substring test, so the wording around the expected part may change freely.
        Assert.Contains(c.Message, found.Message);
    }

    /// <summary>
    /// The first half is the baseline for the cases above: if the untouched fixture gave a
    /// diagnostic of its own, their single-diagnostic check would no longer isolate the damage.
    /// </summary>
    [Fact]
    public void The_unbroken_fixture_and_the_starter_content_are_valid()
    {
        using var fixture = new ContentFixture();
        Assert.Empty(fixture.Validate().Diagnostics.Items);

        // The repository's own content folder is read in place. Fixture.Validate cannot serve here
        // because it writes and reads its own folder, so its read and check steps are repeated
        // with a new Diagnostics and the same key.
        var diagnostics = new Diagnostics();
        var content = ContentReader.Read(Repository.Content(), diagnostics);
        Kelpo.Content.Validation.Validator.Check(content, Key, diagnostics);
        Assert.Empty(diagnostics.Items);
    }

    /// <summary>
    /// Counterpart to the obstacle cases in the table: the pieces refused there when alone or
    /// misplaced must pass here once they are complete.
    /// </summary>
    [Fact]
    public void A_whole_well_formed_obstacle_set_is_accepted()
    {
        using var fixture = new ContentFixture();
        // Keys are (column, row). The gold bar 49 at (0, 0) has 39 to its right, 40 below and 41
        // below-right, and the second 39 and 41 in column 2 make it three cells wide. The crayon
        // at (4, 0) is complete with 59, 60 and 61 in the same places, and the combo light 88 at
        // (6, 6) has its three 89 children. Moving one entry breaks its group.
        var fronts = new Dictionary<(int, int), string>
        {
            [(0, 0)] = "49", [(1, 0)] = "39", [(2, 0)] = "39", [(0, 1)] = "40", [(1, 1)] = "41", [(2, 1)] = "41",
            [(4, 0)] = "62", [(5, 0)] = "59", [(4, 1)] = "60", [(5, 1)] = "61",
            [(6, 6)] = "88", [(7, 6)] = "89", [(6, 7)] = "89", [(7, 7)] = "89",
            [(0, 6)] = "45", [(4, 4)] = "20", [(5, 4)] = "18",
        };
        // GetValueOrDefault gives null for a cell that is not listed, and MapText then falls back
        // to the plain front tile "0". The other layers stay plain too.
        fixture.Set(MapFile, MapText(cell: (l, x, y) => l == MAPINFO.FTile ? fronts.GetValueOrDefault((x, y)) : null));

        Assert.Empty(fixture.Validate().Diagnostics.Items);
    }
}
