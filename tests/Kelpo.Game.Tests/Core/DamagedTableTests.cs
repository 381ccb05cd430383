/*
 * Starts the game on a complete set of tables of which one is missing, cut or changed, and checks
 * the load flag, the error, the log and the text for the player. Damaged builds the manifest from
 * the intact files and only then harms one, so the manifest still describes the good bytes. Each
 * test creates its GameHarness before it reads GameManager.Instance, because the harness binds the
 * files the instance loads from, and then steps the game to let the load run.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

/// <summary>
/// Shipped tables that are missing, cut short or damaged after packing: the ones the game needs to start (the
/// player's language, here Korean, the map table with its cell files and the stage table) stop the load and
/// name the file for the player; a message table of another language only warns and leaves that language out.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class DamagedTableTests
{
    /// <summary>
    /// Takes off the last three bytes; an array shorter than that would throw.
    /// </summary>
    private static byte[] Truncated(byte[] bytes) => bytes[..^3];

    /// <summary>
    /// Changes one bit in the middle of a copy. The length stays the same, so only the checksum can
    /// tell, and the array passed in is left as it was.
    /// </summary>
    private static byte[] Flipped(byte[] bytes)
    {
        var copy = (byte[])bytes.Clone();
        copy[copy.Length / 2] ^= 0x01;
        return copy;
    }

    public static TheoryData<string, string, TableFault, string> Fatal => new()
    {
        { TableNames.StageTable, "missing", TableFault.Missing, "the resource is missing" },
        { TableNames.StageTable, "truncated", TableFault.Truncated, "the file is cut short" },
        { TableNames.StageTable, "flipped", TableFault.Damaged, "its SHA-256 sum differs" },
        { TableNames.MapTable, "flipped", TableFault.Damaged, "its SHA-256 sum differs" },
        { TableNames.CellFile("m1"), "missing", TableFault.Missing, "the resource is missing" },
        { TableNames.CellFile("m1"), "truncated", TableFault.Truncated, "the file is cut short" },
        { "Table/Message_Kor", "flipped", TableFault.Damaged, "its SHA-256 sum differs" },
        { "Table/Message_Kor", "missing", TableFault.Missing, "the resource is missing" },
    };

    [Theory]
    [MemberData(nameof(Fatal))]
    public void A_table_needed_to_start_stops_the_load_and_is_named_with_its_fault(string resource, string damage, TableFault fault, string reason)
    {
        using var game = new GameHarness(Damaged(resource, damage));
        var gm = GameManager.Instance;

        // A fixed number of steps, as this load is expected to stop and never reach the loaded
        // state.
        game.Step(30);

        Assert.False(gm.CompliteLoad);
        Assert.Equal((resource, fault), (gm.LoadError!.Resource, gm.LoadError.Fault));
        Assert.Contains(reason, gm.LoadError.Reason);
        Assert.DoesNotContain("key", gm.LoadError.Reason);
        // Single also fails on a second matching entry, so the fault must be logged exactly once
        // under the file's name.
        var logged = Assert.Single(game.Log.Entries, e => e.Message.Contains(resource + TableNames.FileExtension + ": "));
        Assert.Contains(reason, logged.Message);
        // These test tables hold no text for the load error, so it is shown in English.
        var headline = fault == TableFault.Missing ? "A game file is missing:" : "A game file is damaged:";
        Assert.Equal($"{headline}\n{resource}{TableNames.FileExtension}\nPlease reinstall the game.", gm.LoadErrorText);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("truncated")]
    [InlineData("flipped")]
    public void A_message_table_of_another_language_warns_and_that_language_is_unavailable(string damage)
    {
        using var game = new GameHarness(Damaged("Table/Message_Jpn", damage));
        var gm = GameManager.Instance;

        game.StepUntilLoaded();

        Assert.True(gm.CompliteLoad);
        Assert.Null(gm.LoadError);
        // Only the harmed language is left null; the simplified Chinese table beside it still
        // loads.
        Assert.Null(gm.mMessageTable_Jpn);
        Assert.NotNull(gm.mMessageTable_zhCN);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("Table/Message_Jpn.bytes: ") && e.Message.Contains("unavailable"));
    }

    [Fact]
    public void The_load_error_is_in_the_players_language_when_its_messages_loaded()
    {
        // The stage table is left out on purpose, so it is the missing file. In the message the
        // bar becomes a line break and {0} the file name, and as the text has no line about
        // reinstalling, none is shown.
        var files = TableFiles.Messages()
            .Add("Table/Message_Kor", "DataFileMissing\t게임 파일이 없습니다:|{0}\n")
            .Add(TableNames.MapTable, TableFiles.MapRow("m1") + "\n")
            .Add(TableNames.CellFile("m1"), TableFiles.CellFile(TableFiles.Plain));
        using var game = new GameHarness(files);
        var gm = GameManager.Instance;

        game.Step(30);

        Assert.Equal("게임 파일이 없습니다:\nTable/StageData_Kor.bytes", gm.LoadErrorText);
    }

    [Fact]
    public void Without_a_manifest_the_tables_load_unchecked_with_a_warning()
    {
        // Complete is used without WithManifest, so there are no sums to compare with and the load
        // goes on after a warning.
        using var game = new GameHarness(TableFiles.Complete());
        var gm = GameManager.Instance;

        game.StepUntilLoaded();

        Assert.True(gm.CompliteLoad);
        Assert.Null(gm.LoadErrorText);
        Assert.Contains(game.Log.Entries, e => e.Message.Contains("Table/Manifest.sha256 is missing"));
    }

    private static TableFiles Damaged(string resource, string damage)
    {
        // The manifest must come before the damage; made afterwards, it would hold the sums of the
        // harmed bytes and nothing would differ.
        var files = TableFiles.Complete().WithManifest();
        // Any word other than "missing" and "truncated" flips a bit, so a misspelt case would
        // quietly test that.
        return damage switch
        {
            "missing" => files.Remove(resource),
            "truncated" => files.Damage(resource, Truncated),
            _ => files.Damage(resource, Flipped),
        };
    }
}
