/*
 * Checks how a message id becomes text through LM.GetMsg and GameManager.GetMessageStr. The
 * culture given to GameHarness picks the language, which the manager keeps as a code in
 * mCountryStr, and the lookup reads that language's table. An unknown id, an unknown code or a
 * table still to be loaded gives empty text rather than an exception.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

[Collection(GameManagerCollection.Name)]
public class MessageLookupTests
{
    [Fact]
    public void A_message_comes_in_the_current_language_with_markers_and_bars_as_line_breaks()
    {
        using var game = new GameHarness(TableFiles.Complete(), culture: "ko-KR");

        // No step is needed here, because the Korean table is loaded at the start.
        Assert.Equal("Kr hello", LM.GetMsg("hello"));
        Assert.Equal("A\nB\nC", LM.GetMsg("lines"));
    }

    [Fact]
    public void An_unknown_id_or_one_in_another_case_gives_empty_text()
    {
        using var game = new GameHarness(TableFiles.Complete());

        Assert.Equal("", LM.GetMsg("no-such-id"));
        Assert.Equal("", LM.GetMsg("Hello"));
    }

    [Theory]
    [InlineData("kr")]
    [InlineData("Xx")]
    [InlineData("")]
    public void A_code_outside_the_fourteen_or_in_another_case_gives_empty_text(string code)
    {
        using var game = new GameHarness(TableFiles.Complete());
        var gm = GameManager.Instance;

        gm.mCountryStr = code;

        Assert.Equal("", gm.GetMessageStr("hello"));
    }

    [Fact]
    public void A_language_whose_table_has_not_loaded_yet_gives_empty_text_until_its_frame()
    {
        using var game = new GameHarness(TableFiles.Complete(), culture: "it-IT");
        var gm = GameManager.Instance;
        Assert.Equal("It", gm.mCountryStr);

        // Italian is the last of the fourteen, number 13. Twelve steps load the tables up to
        // number 12, and the thirteenth step brings the Italian one.
        game.Step(12);
        Assert.Equal("", LM.GetMsg("hello"));
        game.Step();
        Assert.Equal("It hello", LM.GetMsg("hello"));
    }
}
