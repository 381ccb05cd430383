/*
 * Checks that content survives the way from source files to packed tables and back. Starter reads
 * the repository's content, Packer writes it to a temporary folder, and the result is either
 * loaded through the game's own table classes or unpacked, read and packed again. The last two
 * tests cover the direction shorthand of map files on its own. Packing and reading must use the
 * same key, ContentFixture.Key.
 */
using Kelpo.Content.Source;
using Kelpo.Content.Tests.Support;
using Kelpo.Game.Core;

namespace Kelpo.Content.Tests;

public sealed class RoundTripTests : IDisposable
{
    private readonly string _work = Directory.CreateTempSubdirectory("kelpo-roundtrip-").FullName;

    /// <summary>
    /// Any diagnostic fails the test here, so the later comparisons start from content that was
    /// read without complaint.
    /// </summary>
    private static ContentSet Starter()
    {
        var diagnostics = new Diagnostics();
        var content = ContentReader.Read(Repository.Content(), diagnostics);
        Assert.Empty(diagnostics.Items);
        return content;
    }

    /// <summary>
    /// Looks each resource up as a file under the folder and answers null for one that isn't there,
    /// instead of letting the read throw.
    /// </summary>
    private static TableSource Packed(string folder) =>
        new(r => File.Exists(Path.Combine(folder, ContentLayout.PackedFile(r))) ? File.ReadAllBytes(Path.Combine(folder, ContentLayout.PackedFile(r))) : null, ContentFixture.Key);

    [Fact]
    public void The_game_loads_every_starter_file_back_as_written()
    {
        var content = Starter();
        var packed = Path.Combine(_work, "packed");
        Packer.Write(content, ContentFixture.Key, packed);
        using var source = Packed(packed);

        var stages = new StageTable(source);
        stages.LoadFile(TableNames.StageTable);
        // The loop below looks up only the rows that were written, so the count is what reveals an
        // extra one.
        Assert.Equal(content.Stages.Rows.Count, stages.miCount);
        foreach (var row in content.Stages.Rows)
        {
            var stage = stages.Get(int.Parse(row.Fields[0], System.Globalization.CultureInfo.InvariantCulture))!;
            // Rebuilds the source row in its column order: index, x, y, map count, then the map
            // names, then the way points. Numbers go back to text through TableNumber, since the
            // comparison is on the written fields.
            var loaded = new[] { stage.miIndex, stage.miX, stage.miY, stage.miMapCount }.Select(TableNumber.Format)
                .Concat(stage.mMapName).Concat(stage.miWayPoint.Select(TableNumber.Format));
            Assert.Equal(row.Fields, loaded);
        }

        var maps = new MapTable(source);
        maps.LoadFile(TableNames.MapTable);
        Assert.Equal(content.Maps.Count, maps.miCount);
        foreach (var map in content.Maps)
        {
            var data = maps.Get(map.Name)!;
            // The columns are move count, mission types, three value and count pairs interleaved,
            // the S count, the possible blocks and the skill flag. The name, which is the first
            // column, is prepended in the comparison.
            var row = new[] { data.miMoveCount }.Concat(data.m_ListMissionType.Select(t => (int)t))
                .Concat(Enumerable.Range(0, 3).SelectMany(k => new[] { data.miM_Value[k], data.miM_Count[k] }))
                .Append(data.miS_Count).Concat(data.miPossibleBlock).Append(data.miSkillDisableCheck).Select(TableNumber.Format);
            Assert.Equal(map.TableRow!.Fields, row.Prepend(data.mName));
            // Layers are flat arrays stored row by row, so cell (3, 4) is at 3 + 9 * 4 = 39.
            foreach (var layer in new[] { MAPINFO.Block, MAPINFO.BTile, MAPINFO.FTile, MAPINFO.Dir, MAPINFO.Warp })
                for (var y = 0; y < 9; y++)
                    for (var x = 0; x < 9; x++)
                        Assert.Equal(map.Value(layer, x, y), data.Layer(layer)[x + 9 * y]);
        }

        foreach (var (language, table) in content.Messages)
        {
            var messages = new MessageTable(source);
            messages.LoadFile(language.MessageResource);
            Assert.Equal(table.Rows.Count, messages.miCount);
            // The source writes a line break as '|' to keep a message on one row; the game must
            // get a real newline.
            foreach (var row in table.Rows)
                Assert.Equal(row.Fields[1].Replace('|', '\n'), messages.Get(row.Fields[0])!.mMessage);
        }
    }

    [Fact]
    public void Unpacking_and_packing_again_gives_the_same_bytes()
    {
        var first = Path.Combine(_work, "first");
        var unpacked = Path.Combine(_work, "unpacked");
        var second = Path.Combine(_work, "second");
        Packer.Write(Starter(), ContentFixture.Key, first);

        var diagnostics = new Diagnostics();
        Unpacker.Folder(first, unpacked, ContentFixture.Key, diagnostics);
        var again = ContentReader.Read(unpacked, diagnostics);
        // One collector serves both the unpacking and the reading, so this covers the two steps at
        // once.
        Assert.Empty(diagnostics.Items);
        Packer.Write(again, ContentFixture.Key, second);

        // Names are compared before bytes, so a file that only one side has fails as a difference
        // in the lists.
        var files = Directory.GetFiles(Path.Combine(first, "Table")).Select(Path.GetFileName).Order().ToList();
        Assert.Equal(files, Directory.GetFiles(Path.Combine(second, "Table")).Select(Path.GetFileName).Order());
        foreach (var file in files)
            Assert.Equal(File.ReadAllBytes(Path.Combine(first, "Table", file!)), File.ReadAllBytes(Path.Combine(second, "Table", file!)));
    }

    /// <summary>
    /// A cell's number is x + 9 * y, so (3, 4) is 39 and its neighbours are 48, 30, 38 and 40. Only
    /// the part after an underscore is translated: "x_v" at (0, 0) becomes "x_9". At (4, 3), cell
    /// 31, the number 49 is no neighbour and stays a number both ways.
    /// </summary>
    [Theory]
    [InlineData("v", 3, 4, "48")]
    [InlineData("^", 3, 4, "30")]
    [InlineData("<", 3, 4, "38")]
    [InlineData(">", 3, 4, "40")]
    [InlineData("-", 3, 4, "-1")]
    [InlineData("x_v", 0, 0, "x_9")]
    [InlineData("72_v", 0, 0, "72_9")]
    [InlineData("5_-", 2, 2, "5_-1")]
    [InlineData("49", 4, 3, "49")]
    public void Directions_in_map_files_name_neighbour_cells(string written, int x, int y, string packed)
    {
        Assert.Equal(packed, DirShorthand.ToPacked(written, x, y));
        Assert.Equal(written, DirShorthand.ToWritten(packed, x, y));
    }

    /// <summary>
    /// The sideways cases matter most: "&lt;" at (0, 3) would give 26 and "&gt;" at (8, 3) would
    /// give 36, both real cells but on another row. Plain arithmetic would wrap silently, so the
    /// edge has to be checked by column.
    /// </summary>
    [Theory]
    [InlineData("v", 0, 8)]
    [InlineData("^", 0, 0)]
    [InlineData("<", 0, 3)]
    [InlineData(">", 8, 3)]
    public void A_direction_off_the_map_is_left_for_the_validator_to_reject(string written, int x, int y) =>
        Assert.Equal(written, DirShorthand.ToPacked(written, x, y));

    public void Dispose() => Directory.Delete(_work, recursive: true);
}
