/*
 * Tests push messages from their source to the reward popup. PushInbox parses files into messages,
 * and GameManager, after StartPushCheck, takes the gold entry of a message into PushRewardDic on
 * the main thread. Handlers run on other threads, so tests wait on events or a deadline and call
 * Step to let the main thread catch up.
 */
using System.Text;
using Kelpo.Engine.Services;
using Kelpo.Game.Core;
using Kelpo.Game.Services;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Services;

[Collection(GameManagerCollection.Name)]
public sealed class PushTests
{
    /// <summary>
    /// A null expectation means the file is no message at all. A missing "from" is tolerated and
    /// reads as empty, and so is an empty data object, but one value that is not text, such as 300
    /// without quotes, rejects the whole file.
    /// </summary>
    [Theory]
    [InlineData("""{"from":"shop","data":{"gold":"300"}}""", "shop", "gold=300")]
    [InlineData("""{"data":{"gold":"300","note":"hi"}}""", "", "gold=300,note=hi")]
    [InlineData("""{"from":"shop","data":{}}""", "shop", "")]
    [InlineData("""{"from":"shop","data":{"gold":300}}""", null, null)]
    [InlineData("""{"from":"shop"}""", null, null)]
    [InlineData("""{"from":"shop","data":{"gold":"3""", null, null)]
    [InlineData("""[1]""", null, null)]
    public void An_inbox_file_is_a_message_only_with_a_data_object_of_texts(string file, string? from, string? data)
    {
        var message = PushInbox.Parse(Encoding.UTF8.GetBytes(file));

        Assert.Equal(from, message?.From);
        Assert.Equal(data, message == null ? null : string.Join(",", message.Data.Select(d => d.Key + "=" + d.Value)));
    }

    [Fact]
    public void A_gold_message_from_another_thread_reaches_the_reward_table_on_the_main_thread_and_replaces_the_last()
    {
        using var f = StartedPush();
        var gm = f.Gm;

        Raise(f, new PushMessage("shop", new Dictionary<string, string> { ["gold"] = "300" }));
        // The handler has already returned here, so an empty table proves that it only queued the
        // work for the next step.
        Assert.Empty(gm.PushRewardDic);
        f.Ui.Step();
        Assert.Equal(new Dictionary<string, string> { ["gold"] = "300" }, gm.PushRewardDic);

        // A message without gold leaves the earlier reward in place; it does not clear the table.
        Raise(f, new PushMessage("shop", new Dictionary<string, string> { ["other"] = "1" }));
        f.Ui.Step();
        Assert.Equal(new Dictionary<string, string> { ["gold"] = "300" }, gm.PushRewardDic);

        Raise(f, new PushMessage("shop", new Dictionary<string, string> { ["gold"] = "500" }));
        f.Ui.Step();
        Assert.Equal(new Dictionary<string, string> { ["gold"] = "500" }, gm.PushRewardDic);
        Assert.Contains(((MemoryLog)f.Ui.World.Log).Entries, e => e.Message == "Received a new message from: shop");
    }

    [Fact]
    public void Without_its_dependencies_push_is_off_for_the_run_with_one_error_in_the_log()
    {
        using var f = new ServicesFixture();
        var push = new FakePush(available: false);
        f.Gm.Services = new GameServices
        {
            GameService = f.Player, SavedGames = f.Saves, Analytics = f.Fakes.Events, Attribution = f.Fakes.Events, Push = push,
        };
        // Counts the errors already logged, so only the one added by the push check is measured.
        var errors = ErrorCount(f);

        f.Gm.StartPushCheck();
        // The dependency check finishes on its own time, so the assertions must wait for it. A
        // null handler then shows that push was never started.
        Assert.True(push.Checked.Wait(TimeSpan.FromSeconds(5)));

        Assert.Null(push.Handler);
        Assert.Equal(errors + 1, ErrorCount(f));
    }

    [Fact]
    public void A_file_dropped_in_the_inbox_is_delivered_once_and_the_lobbys_daily_check_opens_the_reward_popup()
    {
        using var f = new ServicesFixture();
        var inbox = Path.Combine(Path.GetTempPath(), "kelpo-inbox-" + Guid.NewGuid().ToString("N"));
        var push = new PushInbox(inbox, dependenciesAvailable: true, TimeSpan.FromMilliseconds(20), f.Ui.World.Log);
        f.Gm.Services = new GameServices
        {
            GameService = f.Player, SavedGames = f.Saves, Analytics = f.Fakes.Events, Attribution = f.Fakes.Events, Push = push,
        };
        f.Ui.World.Templates.Register(GameManager.PushRewardPopupTemplate, w => w.CreateNode("PushRewardPopup"));
        try
        {
            f.Gm.StartPushCheck();
            Directory.CreateDirectory(inbox);
            File.WriteAllText(Path.Combine(inbox, "reward.json"), """{"from":"local","data":{"gold":"300"}}""");
            // Delivery depends on real time, so the loop sleeps briefly and steps the frame until
            // the reward arrives. The ten-second limit turns a lost message into a failed
            // assertion, not a hang.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (f.Gm.PushRewardDic.Count == 0 && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
                f.Ui.Step();
            }
            Assert.Equal(new Dictionary<string, string> { ["gold"] = "300" }, f.Gm.PushRewardDic);
            // The file must be gone after delivery, or it would be delivered again.
            Assert.Empty(Directory.GetFiles(inbox));

            // Sets attendance to the fixture clock's current time, so no day has passed since the
            // last one when CheckAttend runs.
            f.Gm.AttendTime = f.Ui.World.Clock.Now;
            f.Gm.CheckAttend();

            Assert.Equal("PushRewardPopup", f.Gm.PeekUIFocus()?.Name);
        }
        finally
        {
            // The inbox is stopped before its folder is deleted, since it may still be looking
            // there.
            push.Dispose();
            Directory.Delete(inbox, recursive: true);
        }
    }

    /// <summary>
    /// Returns only once push has started, so Raise can rely on the handler being set.
    /// </summary>
    private static ServicesFixture StartedPush()
    {
        var f = new ServicesFixture();
        f.Gm.StartPushCheck();
        Assert.True(f.Fakes.Push.Started.Wait(TimeSpan.FromSeconds(5)));
        return f;
    }

    /// <summary>
    /// Join waits for the handler to finish, which makes checks right after this call repeatable.
    /// An exception in the handler would be unhandled on the worker thread.
    /// </summary>
    private static void Raise(ServicesFixture f, PushMessage message)
    {
        var worker = new Thread(() => f.Fakes.Push.Handler!(message));
        worker.Start();
        worker.Join();
    }

    private static int ErrorCount(ServicesFixture f) => ((MemoryLog)f.Ui.World.Log).Entries.Count(e => e.Level == LogLevel.Error);
}
