/*
 * Loads the tables that ship with the game, rather than ones made up for a test, and checks that
 * they agree with each other and with the code. LoadStarterTables steps a GameHarness over the
 * default resource roots until loading ends, and the tests then walk the manager's tables. Message
 * ids are gathered by running a regular expression over the game's sources, so a new id in code
 * fails here until each language has it.
 */
using System.Text.RegularExpressions;
using Kelpo.Engine.Resources;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

/// <summary>The tables the build packs from content/ into this project's resources.</summary>
[Collection(GameManagerCollection.Name)]
public partial class StarterContentTests
{
    /// <summary>
    /// Group 1 captures the id. Only a call with a single string literal matches; an id passed as a
    /// constant or built at run time is not seen.
    /// </summary>
    [GeneratedRegex("""(?:LM\.GetMsg|GetMessageStr)\(\s*"([^"]*)"\s*\)""")]
    private static partial Regex MessageCall();

    private static GameManager LoadStarterTables(GameHarness game)
    {
        var gm = GameManager.Instance;
        game.StepUntilLoaded();
        // Checked before CompliteLoad, so that a failed load shows its file, row and field in the
        // test output.
        Assert.Null(gm.LoadError);
        Assert.True(gm.CompliteLoad);
        return gm;
    }

    [Fact]
    public void The_packed_starter_tables_load_whole()
    {
        using var game = new GameHarness(roots: ResourceStore.DefaultRoots());

        var gm = LoadStarterTables(game);

        Assert.Equal(gm.mStageTable!.miCount, gm.miMaxStageNo);
        // Stage numbers must run 1, 2, 3 and so on without a gap, in table order.
        Assert.Equal(Enumerable.Range(1, gm.miMaxStageNo), gm.mStageTable.GetDic().Keys);
        // Only the first miMapCount names are in use, and each must exist in the map table.
        foreach (var stage in gm.mStageTable.GetDic().Values)
            for (var k = 0; k < stage.miMapCount; k++)
                Assert.NotNull(gm.mMapTable!.Get(stage.mMapName[k]));
    }

    [Fact]
    public void Every_message_table_holds_every_id_the_code_asks_for_and_the_same_ids_as_Korean()
    {
        // Build output under obj is left out, so only ids from the written sources count.
        var sources = Directory.EnumerateFiles(Path.Combine(Kelpo.Game.Tests.Art.SourceTree.Root, "src", "Kelpo.Game"), "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"));
        var used = sources.SelectMany(f => MessageCall().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value)).ToHashSet();
        using var game = new GameHarness(roots: ResourceStore.DefaultRoots());
        var gm = LoadStarterTables(game);

        var korean = gm.mMessageTable_Kor!.GetDic().Keys.ToHashSet();
        foreach (var language in LanguageTable.All)
        {
            var ids = gm.GetMessageTable(language.Type)!.GetDic().Keys.ToHashSet();
            Assert.True(used.IsSubsetOf(ids), $"{language.MessageResource} lacks {string.Join(", ", used.Except(ids))}");
            Assert.True(ids.SetEquals(korean), $"{language.MessageResource} and the Korean table hold different ids");
        }
    }

    [Theory]
    [InlineData(GameManager.MsgDataFileMissing)]
    [InlineData(GameManager.MsgDataFileDamaged)]
    public void Every_language_has_its_own_load_error_text_with_a_place_for_the_file(string id)
    {
        using var game = new GameHarness(roots: ResourceStore.DefaultRoots());
        var gm = LoadStarterTables(game);

        var english = gm.mMessageTable_Eng!.Get(id)!.mMessage;
        foreach (var language in LanguageTable.All)
        {
            var text = gm.GetMessageTable(language.Type)!.Get(id)!.mMessage;
            // The braces are regex syntax and must be escaped to be found as text. Exactly one
            // place for the file name is allowed.
            Assert.Single(Regex.Matches(text, Regex.Escape("{0}")));
            if (language.Type != LanguageType.English) Assert.NotEqual(english, text);
        }
    }
}
