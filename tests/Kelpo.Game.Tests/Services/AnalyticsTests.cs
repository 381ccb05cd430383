/*
 * Checks which analytics the game sends, how the local sink stores them, and that the first start
 * date survives later starts. The tests on the game read ServicesFixture.Sent, where a named event
 * begins with "event " and a milestone with "token ". The sink is tested on its own with a
 * temporary file and a manual clock.
 */
using System.Text.Json;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Services;

[Collection(GameManagerCollection.Name)]
public sealed class AnalyticsTests
{
    [Theory]
    [InlineData(7, GameManager.GameState.ResultClear, new[] { "StageClear", "ScoreMoveLog" })]
    [InlineData(10, GameManager.GameState.ResultClear, new[] { "StageClear", "ScoreMoveLog", "token z8cwl1" })]
    [InlineData(10, GameManager.GameState.ResultFail, new[] { "StageFail" })]
    public void The_result_popup_sends_the_stage_events_and_a_clears_milestone(int stage, GameManager.GameState end, string[] sent)
    {
        using var f = new ServicesFixture();
        f.Gm.miStageNo = stage;
        f.Gm.mCurStageData = f.Gm.mStageTable!.Get(1);
        f.Gm.mCurMapData = f.Gm.GetFieldMapData(0);
        f.Gm.mgamestate = end;
        f.Gm.miStageScore = 12340;
        f.Gm.logMoveCount = 18;

        f.Gm.ShowResultPopup(null, null, null);

        // Cuts a named event down to its name: the prefix is six characters long and the name ends
        // at the next space, so "event StageClear StageID=..." becomes "StageClear". Tokens are
        // compared whole.
        Assert.Equal(sent, f.Sent.Select(e => e.StartsWith("event ") ? e[6..e.IndexOf(' ', 6)] : e));
        var id = FieldUI.StageId(f.Gm);
        Assert.Equal($"event {(end == GameManager.GameState.ResultClear ? "StageClear" : "StageFail")} StageID={id}", f.Sent[0]);
        // The number in the id follows miStageNo, since the stage data is row 1 in all three
        // cases.
        Assert.EndsWith("_" + stage + "_" + Constant.VERSION, id);
        if (sent.Length > 1) Assert.Equal($"event ScoreMoveLog Log=Stage : {stage}_Score : 12340_MyMoveCount : 18", f.Sent[1]);
    }

    [Fact]
    public void Only_the_listed_stages_have_a_milestone()
    {
        using var f = new ServicesFixture();

        // The range goes past both ends of the milestones; 102 calls may produce only these ten
        // tokens, in rising stage order.
        for (var stage = 0; stage <= 101; stage++) f.Gm.TrackStageClearMilestone(stage);

        Assert.Equal(["t7bnq4", "g4ydk7", "n8qcu4", "d9vsu2", "u5fej9", "z8cwl1", "a6hmr3", "q2xtn5", "b1rzx6", "w3jfx8"],
            f.Sent.Select(e => e["token ".Length..]));
    }

    [Fact]
    public void The_local_sink_appends_one_json_line_per_event_and_records_nothing_without_a_file()
    {
        // The random folder keeps runs apart and does not exist yet, so the sink has to create it
        // before its first write.
        var path = Path.Combine(Path.GetTempPath(), "kelpo-events-" + Guid.NewGuid().ToString("N"), "analytics.jsonl");
        var clock = new ManualClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        try
        {
            var sink = new JsonLinesSink(path, clock, new MemoryLog());
            sink.LogEvent("Review_Impression");
            sink.LogEvent("StagePlay", "StageID", "English_7_1.0.12");
            sink.TrackEvent("z8cwl1");

            var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToArray();
            // A tracked token is written without a "name" property, which is why the third entry
            // is null.
            Assert.Equal(["Review_Impression", "StagePlay", null], lines.Select(l => l.TryGetProperty("name", out var n) ? n.GetString() : null));
            Assert.Equal("English_7_1.0.12", lines[1].GetProperty("param").GetProperty("StageID").GetString());
            Assert.Equal("z8cwl1", lines[2].GetProperty("token").GetString());

            var silent = new JsonLinesSink("", clock, new MemoryLog());
            silent.LogEvent("StagePlay", "StageID", "x");
            Assert.Equal(3, File.ReadAllLines(path).Length);
        }
        finally
        {
            // Cleaning up in finally removes the folder even when an assertion above has failed.
            Directory.Delete(Path.GetDirectoryName(path)!, recursive: true);
        }
    }

    [Fact]
    public void The_first_start_date_is_written_once_and_kept()
    {
        using var f = new ServicesFixture();
        var store = f.Ui.World.Preferences;
        // Building the fixture has already stored the date; the test only reads it.
        var first = store.GetString(FacebookManager.FirstInstallKey);
        Assert.Equal(f.Ui.World.Clock.Now.ToString("yyyyMMdd"), first);
        Assert.Equal(first, FacebookManager.firstinstall);

        ((ManualClock)f.Ui.World.Clock).UtcNow = f.Ui.World.Clock.UtcNow.AddDays(3);
        // A second component three days later stands for another start of the game. Had it written
        // the date again, both the stored value and the static field would differ from the first.
        f.Ui.World.CreateNode("Second").AddComponent<FacebookManager>();

        Assert.Equal(first, store.GetString(FacebookManager.FirstInstallKey));
        Assert.Equal(first, FacebookManager.firstinstall);
    }
}
