/*
 * Checks how StageTable, MapTable and MessageTable turn tab-separated rows into records, and how
 * they report a fault. Each test puts rows into TableFiles, opens a source over them and calls
 * LoadFile directly, with no GameManager or frames involved. A fault throws TableLoadException,
 * whose Error names the resource, the row and the field, counted from 1. MapTable also reads a
 * cell file for its maps, either within LoadFile or in portions through BeginLoad and
 * ReadCellFiles.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

public class TableLoadingTests
{
    private static string Stage(int number, string map = "m1") => TableFiles.StageRow(number, map);

    [Fact]
    public void A_repeated_key_keeps_the_first_row_and_counts_only_kept_rows()
    {
        var files = new TableFiles()
            .Add(TableNames.StageTable, $"{Stage(1, "first")}\n{Stage(1, "second")}\n{Stage(2)}\n")
            .Add("Table/Message_Kor", "id\tfirst\nid\tsecond\nother\tx\n");
        using var source = files.Source();

        var stages = new StageTable(source);
        stages.LoadFile(TableNames.StageTable);
        var messages = new MessageTable(source);
        messages.LoadFile("Table/Message_Kor");

        // Three rows were read, but the second stage 1 is dropped, so miCount is 2 and "first"
        // stays.
        Assert.Equal(2, stages.miCount);
        Assert.Equal("first", stages.Get(1)!.mMapName[0]);
        Assert.Equal([1, 2], stages.GetDic().Keys);
        Assert.Equal(2, messages.miCount);
        Assert.Equal("first", messages.Get("id")!.mMessage);
    }

    [Fact]
    public void A_stage_row_fills_its_record_in_column_order_and_ignores_extra_fields()
    {
        // Nineteen fields are used: number, x, y, map count, six map names and nine way points.
        // The last two, "notes" and "more", lie beyond them. An empty map name is kept as empty
        // text, whereas an empty number would be an error.
        var row = string.Join('\t', ["3", "4", "5", "2", "a", "b", "", "", "", "", "1", "4", "0", "0", "0", "0", "0", "0", "9", "notes", "more"]);
        using var source = new TableFiles().Add(TableNames.StageTable, row).Source();

        var table = new StageTable(source);
        table.LoadFile(TableNames.StageTable);

        var stage = table.Get(3)!;
        Assert.Equal((4, 5, 2), (stage.miX, stage.miY, stage.miMapCount));
        Assert.Equal(["a", "b", "", "", "", ""], stage.mMapName);
        Assert.Equal([1, 4, 0, 0, 0, 0, 0, 0, 9], stage.miWayPoint);
    }

    [Fact]
    public void A_map_row_reads_missions_as_interleaved_value_and_count_pairs()
    {
        // After the name and move count come three mission types, then value and count in turn for
        // each mission: 11 and 12, 21 and 22, 31 and 32. Reading three values and then three
        // counts would give 11, 12, 21 as values. Then follow the score count, six block flags and
        // the skill check.
        var row = string.Join('\t', ["m1", "20", "1", "25", "0", "11", "12", "21", "22", "31", "32", "5000", "1", "0", "1", "0", "1", "0", "2"]);
        var files = new TableFiles()
            .Add(TableNames.MapTable, row)
            .Add(TableNames.CellFile("m1"), TableFiles.CellFile(TableFiles.Plain));
        using var source = files.Source();

        var table = new MapTable(source);
        table.LoadFile(TableNames.MapTable);

        var map = table.Get("m1")!;
        Assert.Equal(20, map.miMoveCount);
        Assert.Equal([MissionType.Score, MissionType.Ice, MissionType.None], map.m_ListMissionType);
        Assert.Equal([11, 21, 31], map.miM_Value);
        Assert.Equal([12, 22, 32], map.miM_Count);
        Assert.Equal(5000, map.miS_Count);
        Assert.Equal([1, 0, 1, 0, 1, 0], map.miPossibleBlock);
        Assert.Equal(2, map.miSkillDisableCheck);
    }

    [Fact]
    public void A_message_keeps_bars_as_line_breaks_and_leaves_markers_for_the_lookup()
    {
        using var source = new TableFiles().Add("Table/Message_Kor", "id\tone|two[n]three").Source();

        var table = new MessageTable(source);
        table.LoadFile("Table/Message_Kor");

        // The bar is replaced while the table is read, but [n] passes through unchanged, as
        // turning it into a line break belongs to the message lookup.
        Assert.Equal("one\ntwo[n]three", table.Get("id")!.mMessage);
    }

    /// <summary>
    /// A blank line is not skipped: it counts as a row with one empty field, so the first case
    /// fails at row 2, field 1. When fields run out, the error names the first missing one: three
    /// fields give field 4, and a stage row cut to 18 gives field 19.
    /// </summary>
    public static TheoryData<string, int, int, string> BadStageTables => new()
    {
        { Stage(1) + "\n\n" + Stage(2), 2, 1, "the field is empty" },
        { "1\t0\t0", 1, 4, "more are needed" },
        { Stage(1).Replace("1\t0\t0\t1", "1\t0\t0\t"), 1, 4, "empty" },
        { Stage(1).Replace("1\t0\t0\t1", "1\t0\t0\t1.5"), 1, 4, "\"1.5\" is not an integer" },
        { Stage(1) + "\n" + Stage(2)[..Stage(2).LastIndexOf('\t')], 2, 19, "the row has 18 fields" },
    };

    [Theory]
    [MemberData(nameof(BadStageTables))]
    public void A_bad_row_stops_the_load_naming_the_row_and_field(string text, int row, int field, string reason)
    {
        using var source = new TableFiles().Add(TableNames.StageTable, text).Source();

        // LoadFile throws the fault; turning it into a stored LoadError is left to the caller.
        var error = Assert.Throws<TableLoadException>(() => new StageTable(source).LoadFile(TableNames.StageTable)).Error;

        Assert.Equal((TableNames.StageTable, row, field), (error.Resource, error.Row, error.Field));
        Assert.Contains(reason, error.Reason);
    }

    [Fact]
    public void A_missing_resource_stops_the_load()
    {
        using var source = new TableFiles().Source();

        var error = Assert.Throws<TableLoadException>(() => new StageTable(source).LoadFile(TableNames.StageTable)).Error;

        // Row 0 and field 0 mean that no row was reached, and the fault kind tells a missing file
        // from a damaged one.
        Assert.Equal(new TableLoadError(TableNames.StageTable, 0, 0, "the resource is missing", TableFault.Missing), error);
    }

    [Fact]
    public void A_repeated_map_name_still_reads_its_cell_file()
    {
        var files = new TableFiles()
            .Add(TableNames.MapTable, TableFiles.MapRow("m1") + "\n" + TableFiles.MapRow("m1") + "\n" + TableFiles.MapRow("m2"))
            .Add(TableNames.CellFile("m1"), TableFiles.CellFile(TableFiles.Plain));
        using var source = files.Source();

        // The second m1 row does not end the load: it goes on to m2, whose cell file is absent.
        // Once that file is added, the three rows give two maps.
        var error = Assert.Throws<TableLoadException>(() => new MapTable(source).LoadFile(TableNames.MapTable)).Error;
        Assert.Equal(TableNames.CellFile("m2"), error.Resource);

        files.Add(TableNames.CellFile("m2"), TableFiles.CellFile(TableFiles.Plain));
        using var complete = files.Source();
        var table = new MapTable(complete);
        table.LoadFile(TableNames.MapTable);
        Assert.Equal(2, table.miCount);
    }

    /// <summary>
    /// A bad number in row 3 wins over cell faults of later rows but loses to those of earlier
    /// rows. So with m2 broken the error is m2's cell file, while with only m4 at fault it is the
    /// map table itself.
    /// </summary>
    [Theory]
    [InlineData("m2", "m4", "Table/m2_Kor")]
    [InlineData("m4", "m4", "Table/MapData_Kor")]
    [InlineData("m3", "m2", "Table/m2_Kor")]
    [InlineData("", "m1", "Table/m1_Kor")]
    public void Of_several_faults_the_first_in_row_order_stops_the_load(string brokenCell, string missingCell, string reported)
    {
        // Row 3 of the map table has a bad number.
        var rows = new[] { "m1", "m2", "m3", "m4" }.Select(TableFiles.MapRow).ToArray();
        // Index 2 is row 3, as rows in errors count from 1.
        rows[2] = rows[2].Replace("\t20\t", "\tx\t");
        var files = new TableFiles().Add(TableNames.MapTable, string.Join('\n', rows));
        foreach (var name in new[] { "m1", "m2", "m3", "m4" })
            files.Add(TableNames.CellFile(name), name == brokenCell ? "bad\n" : TableFiles.CellFile(TableFiles.Plain));
        // Removing comes after adding, so where both names are m4 the file is missing rather than
        // broken.
        files.Remove(TableNames.CellFile(missingCell));
        using var source = files.Source();

        var error = Assert.Throws<TableLoadException>(() => new MapTable(source).LoadFile(TableNames.MapTable)).Error;

        Assert.Equal(reported, error.Resource);
    }

    [Fact]
    public void A_map_table_read_a_cell_file_at_a_time_fills_only_once_whole_and_stops_at_the_first_fault()
    {
        var names = new[] { "m1", "m2", "m3" };
        var files = new TableFiles().Add(TableNames.MapTable, string.Join('\n', names.Select(TableFiles.MapRow)));
        foreach (var name in names) files.Add(TableNames.CellFile(name), TableFiles.CellFile(TableFiles.Plain));
        using var source = files.Source();
        var table = new MapTable(source);

        // One file and a time already past: each call reads one cell file.
        table.BeginLoad(TableNames.MapTable);
        Assert.False(table.ReadCellFiles(1, until: 0));
        Assert.False(table.ReadCellFiles(1, until: 0));
        // Two of three cell files are read, yet no map shows. The maps appear together when the
        // last file is in and the call returns true, so a half-read table is never seen.
        Assert.Equal(0, table.miCount);
        Assert.True(table.ReadCellFiles(1, until: 0));
        Assert.Equal(3, table.miCount);

        files.Add(TableNames.CellFile("m2"), "bad\n");
        using var broken = files.Source();
        var again = new MapTable(broken);
        again.BeginLoad(TableNames.MapTable);
        Assert.False(again.ReadCellFiles(1, until: 0));
        Assert.Equal(TableNames.CellFile("m2"), Assert.Throws<TableLoadException>(() => again.ReadCellFiles(1, until: 0)).Error.Resource);
        // The cell file of m1 was read before m2 failed, but the table stays empty.
        Assert.Equal(0, again.miCount);
    }
}
