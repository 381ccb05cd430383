/*
 * Loads cell files through MapTable and checks how their text becomes the five layers of a map,
 * which texts stop the load, and which forms CellLink accepts. The 45 lines go in groups of five,
 * one group for each board row, with a line each for Block, BTile, FTile, Dir and Warp. Fields are
 * read as one running stream, so a field too many moves all that follow. Load is the shared path
 * of the file tests; Tagged and Edit make its input.
 */
using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

public class CellFileTests
{
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Every value names its layer and cell, so a shifted field shows where it came from.
    private static string Tagged(MAPINFO layer, int x, int y) =>
        layer == MAPINFO.Dir ? Number(x + 9 * y) : Number((int)layer * 1000 + x + 9 * y);

    /// <summary>
    /// The map table needs a row for m1, as that row is what leads the load to the cell file of the
    /// same name.
    /// </summary>
    private static MapData Load(string cellFile)
    {
        var files = new TableFiles()
            .Add(TableNames.MapTable, TableFiles.MapRow("m1"))
            .Add(TableNames.CellFile("m1"), cellFile);
        using var source = files.Source();
        var table = new MapTable(source);
        table.LoadFile(TableNames.MapTable);
        return table.Get("m1")!;
    }

    [Fact]
    public void Forty_five_lines_of_nine_fields_give_five_layers_by_cell_index_and_a_trailing_empty_entry()
    {
        var map = Load(TableFiles.CellFile(Tagged));

        foreach (var layer in new[] { MAPINFO.Block, MAPINFO.BTile, MAPINFO.FTile, MAPINFO.Dir, MAPINFO.Warp })
        {
            var values = map.Layer(layer);
            // 81 cells and the trailing empty entry make 82. The index is x + 9 * y, so cell (3,
            // 2) is at 21.
            Assert.Equal(82, values.Length);
            Assert.Equal("", values[81]);
            for (var y = 0; y < 9; y++)
                for (var x = 0; x < 9; x++)
                    Assert.Equal(Tagged(layer, x, y), values[x + 9 * y]);
        }
    }

    [Fact]
    public void A_first_line_of_ten_fields_shifts_every_later_field()
    {
        var lines = TableFiles.CellFile(Tagged).Split('\n');
        // The extra field is the tenth of the stream and so the first of BTile. From there each
        // field lands one place on: the last FTile field of row 0 opens Dir, and the last Warp
        // field of row 0 becomes Block 9, the start of row 1.
        lines[0] += "\t7";

        var map = Load(string.Join('\n', lines));

        Assert.Equal("7", map.maBTile[0]);
        Assert.Equal(Tagged(MAPINFO.BTile, 0, 0), map.maBTile[1]);
        Assert.Equal(Tagged(MAPINFO.FTile, 8, 0), map.maDir[0]);
        Assert.Equal(Tagged(MAPINFO.Warp, 8, 0), map.maBlock[9]);
        Assert.Equal(Tagged(MAPINFO.Block, 0, 1), map.maBlock[10]);
        Assert.Equal(Tagged(MAPINFO.Warp, 8, 8), map.maBlock[81]);
        // The very last Warp field spills over into Block 81, and the trailing empty entry follows
        // it, hence 83.
        Assert.Equal(83, map.maBlock.Length);
    }

    public static TheoryData<string, int, int, string> Broken => new()
    {
        { Edit(0, 2, "a"), 1, 3, "not an integer for the Block layer" },
        { Edit(3, 4, "1_2_3"), 4, 5, "not a fall link" },
        { Edit(3, 0, "x"), 4, 1, "not a fall link" },
        { Edit(4, 8, ""), 5, 9, "not an integer for the Warp layer" },
        { string.Join('\n', TableFiles.CellFile(TableFiles.Plain).Split('\n')[..44]), 0, 0, "the Warp layer has 72 values" },
        { TableFiles.CellFile(TableFiles.Plain).Replace("\n", "\n\n"), 2, 1, "not an integer for the BTile layer" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_value_the_board_cannot_read_stops_the_load_at_its_line_and_field(string cellFile, int line, int field, string reason)
    {
        var error = Assert.Throws<TableLoadException>(() => Load(cellFile)).Error;

        Assert.Equal((TableNames.CellFile("m1"), line, field), (error.Resource, error.Row, error.Field));
        Assert.Contains(reason, error.Reason);
    }

    private static string Edit(int line, int field, string value)
    {
        var lines = TableFiles.CellFile(TableFiles.Plain).Split('\n');
        var fields = lines[line].Split('\t');
        fields[field] = value;
        lines[line] = string.Join('\t', fields);
        return string.Join('\n', lines);
    }

    /// <summary>
    /// The number after the underscore is the next cell and the one before it the cell it comes
    /// from: "5_12" gives next 12, from 5. The other two forms leave from at 0.
    /// </summary>
    [Theory]
    [InlineData("12", CellLinkKind.Plain, 12, 0)]
    [InlineData("-1", CellLinkKind.Plain, -1, 0)]
    [InlineData("x_12", CellLinkKind.Closed, 12, 0)]
    [InlineData("5_12", CellLinkKind.Linked, 12, 5)]
    [InlineData(" 5_ 12", CellLinkKind.Linked, 12, 5)]
    public void Fall_links_have_three_forms(string text, CellLinkKind kind, int next, int from)
    {
        Assert.True(CellLink.TryParse(text, out var link));
        Assert.Equal(new CellLink(kind, next, from), link);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x")]
    [InlineData("X_5")]
    [InlineData("x_")]
    [InlineData("a_1")]
    [InlineData("1_2_3")]
    [InlineData("v")]
    public void Other_texts_are_no_fall_link(string text) => Assert.False(CellLink.TryParse(text, out _));
}
