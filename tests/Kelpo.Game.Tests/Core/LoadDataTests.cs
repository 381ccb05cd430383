/*
 * Checks the order in which GameManager loads its tables, step by step, and how a fault stops that
 * load. Each test builds a GameHarness over table files it may spoil first, takes
 * GameManager.Instance, steps the game and reads the manager's tables, CompliteLoad and LoadError.
 * The fourteen message tables come first, then the map table with its cell files, then the stage
 * table. A fault leaves the later tables null and CompliteLoad false.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

/// <summary>
/// GameManager.Instance is static state. xUnit runs the classes of one collection one after
/// another, so they cannot rebind it under each other.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class LoadDataTests
{
    [Fact]
    public void Korean_loads_at_once_then_one_table_per_frame_and_the_load_completes_on_the_seventeenth_step()
    {
        using var game = new GameHarness(TableFiles.Complete());
        var gm = GameManager.Instance;

        // Table 0 is there before any step, so at frame 3 the tables 0 to 3 are set and 4 to 13
        // are null. Step 14 brings the map table, 15 the stage table and 16 sets CompliteLoad;
        // with the load at the start that makes seventeen.
        for (var frame = 0; frame < 14; frame++)
        {
            for (var k = 0; k < 14; k++)
                Assert.Equal(k <= frame, gm.GetMessageTable((LanguageType)k) != null);
            Assert.Null(gm.mMapTable);
            game.Step();
        }
        Assert.NotNull(gm.mMapTable);
        Assert.Null(gm.mStageTable);
        game.Step();
        Assert.NotNull(gm.mStageTable);
        Assert.Equal(2, gm.miMaxStageNo);
        Assert.False(gm.CompliteLoad);
        game.Step();
        Assert.True(gm.CompliteLoad);
        Assert.Null(gm.LoadError);
    }

    [Fact]
    public void A_broken_map_table_stops_the_load_there_and_says_what_is_wrong()
    {
        var files = TableFiles.Complete().Add(TableNames.MapTable, TableFiles.MapRow("m1") + "\n" + TableFiles.MapRow("m2").Replace("\t20\t", "\ttwenty\t"));
        using var game = new GameHarness(files);
        var gm = GameManager.Instance;

        // A whole load takes sixteen steps, so after thirty a null table was stopped, not merely
        // pending.
        game.Step(30);

        Assert.All(LanguageTable.All, l => Assert.NotNull(gm.GetMessageTable(l.Type)));
        Assert.Null(gm.mMapTable);
        Assert.Null(gm.mStageTable);
        Assert.Equal(0, gm.miMaxStageNo);
        Assert.False(gm.CompliteLoad);
        Assert.Equal(new TableLoadError(TableNames.MapTable, 2, 2, "\"twenty\" is not an integer"), gm.LoadError);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("Table/MapData_Kor.bytes, row 2, field 2"));
    }

    [Fact]
    public void A_missing_cell_file_stops_the_load_at_the_map_table()
    {
        using var game = new GameHarness(TableFiles.Complete().Remove(TableNames.CellFile("m1")));
        var gm = GameManager.Instance;

        game.Step(30);

        Assert.Null(gm.mStageTable);
        Assert.False(gm.CompliteLoad);
        Assert.Equal(TableNames.CellFile("m1"), gm.LoadError!.Resource);
    }

    [Fact]
    public void A_broken_message_table_of_the_players_language_leaves_every_later_table_unloaded()
    {
        // The only row has an id and no text, so the error names row 1, field 2, both counted from
        // 1.
        using var game = new GameHarness(TableFiles.Complete().Add("Table/Message_Jpn", "lonely-id\n"), culture: "ja-JP");
        var gm = GameManager.Instance;

        game.Step(30);

        Assert.NotNull(gm.mMessageTable_Eng);
        Assert.Null(gm.mMessageTable_Jpn);
        Assert.Null(gm.mMessageTable_zhCN);
        Assert.Null(gm.mMapTable);
        Assert.False(gm.CompliteLoad);
        Assert.Equal(("Table/Message_Jpn", 1, 2), (gm.LoadError!.Resource, gm.LoadError.Row, gm.LoadError.Field));
    }

    [Fact]
    public void Tables_packed_with_another_key_are_reported_as_undecryptable()
    {
        using var game = new GameHarness(TableFiles.Complete());
        // Must come before Instance is read, since the Korean table is decrypted without a step.
        // Row 0 and field 0 in the error stand for the file as a whole.
        GameManager.Bind(new GameContext(game.World, new GameSettings { TableKey = "otherkey" }, game.Language));
        var gm = GameManager.Instance;

        Assert.Null(gm.mMessageTable_Kor);
        Assert.Equal(new TableLoadError("Table/Message_Kor", 0, 0, "the file cannot be decrypted with the table key", TableFault.Damaged), gm.LoadError);
    }
}
