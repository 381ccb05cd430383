/*
 * Checks the queue that carries work from other threads to the thread calling RunPending. Post
 * only stores an action; RunPending runs those stored before it began, in order, and logs failures
 * to the MemoryLog instead of throwing them. The tests cover posts made from other threads, posts
 * made during a run, failing items and nested runs.
 */
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Services;

public class MainThreadDispatcherTests
{
    private readonly MemoryLog _log = new();
    private readonly MainThreadDispatcher _dispatcher;

    public MainThreadDispatcherTests()
    {
        _dispatcher = new MainThreadDispatcher(_log);
    }

    [Fact]
    public void WorkFromAnotherThreadRunsOnTheNextRunPendingOnTheCallersThread()
    {
        int? ranOn = null;
        var poster = new Thread(() => _dispatcher.Post(() => ranOn = Environment.CurrentManagedThreadId));
        poster.Start();
        // Joining first makes sure the post is complete, so the null check proves that Post does
        // not run the work itself.
        poster.Join();
        Assert.Null(ranOn);

        _dispatcher.RunPending();

        Assert.Equal(Environment.CurrentManagedThreadId, ranOn);
    }

    /// <summary>
    /// Work posted during a run must not extend that run, or an item that posts itself again would
    /// never let it end.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WorkPostedWhileRunningWaitsForTheNextRunPending(bool fromAnotherThread)
    {
        var order = new List<string>();
        _dispatcher.Post(() =>
        {
            order.Add("first");
            void PostLate() => _dispatcher.Post(() => order.Add("late"));
            if (!fromAnotherThread)
            {
                PostLate();
                return;
            }
            var poster = new Thread(PostLate);
            poster.Start();
            // Joins while RunPending is still on the stack: if Post waited for the run to finish,
            // this would deadlock.
            poster.Join();
        });
        _dispatcher.Post(() => order.Add("second"));

        _dispatcher.RunPending();
        Assert.Equal(["first", "second"], order);

        _dispatcher.RunPending();
        Assert.Equal(["first", "second", "late"], order);
    }

    [Fact]
    public void AFailingItemIsLoggedAndTheRestStillRunOnce()
    {
        var ran = new List<string>();
        var failure = new InvalidOperationException("boom");
        _dispatcher.Post(() => ran.Add("a"));
        _dispatcher.Post(() => throw failure);
        _dispatcher.Post(() => ran.Add("c"));

        _dispatcher.RunPending();
        // The second run shows that no item, the failed one included, stays in the queue.
        _dispatcher.RunPending();

        Assert.Equal(["a", "c"], ran);
        var entry = Assert.Single(_log.Entries);
        Assert.Equal(LogLevel.Error, entry.Level);
        Assert.Same(failure, entry.Exception);
    }

    [Fact]
    public void RunPendingFromInsidePostedWorkIsRefusedWithoutBreakingTheRun()
    {
        var ran = new List<string>();
        // The inner call throws InvalidOperationException, which the outer run logs like any
        // failing item before going on to "after".
        _dispatcher.Post(() => _dispatcher.RunPending());
        _dispatcher.Post(() => ran.Add("after"));

        _dispatcher.RunPending();
        // Shows that the refused call leaves the dispatcher usable for later runs.
        _dispatcher.Post(() => ran.Add("next frame"));
        _dispatcher.RunPending();

        Assert.Equal(["after", "next frame"], ran);
        Assert.IsType<InvalidOperationException>(Assert.Single(_log.Entries).Exception);
    }

    [Fact]
    public void ConcurrentPostsAllRunExactlyOnceInEachPostersOrder()
    {
        const int posters = 4;
        const int perPoster = 5_000;
        // One list per poster. The lists need no lock, since only the test's thread, through
        // RunPending, adds to them or reads them.
        var received = Enumerable.Range(0, posters).Select(_ => new List<int>()).ToArray();
        var threads = Enumerable.Range(0, posters).Select(p => new Thread(() =>
        {
            for (var i = 0; i < perPoster; i++)
            {
                // A fresh copy per pass; the lambda would otherwise capture the loop variable,
                // which may have moved on by the time it runs.
                var item = i;
                _dispatcher.Post(() => received[p].Add(item));
            }
        })).ToList();

        threads.ForEach(thread => thread.Start());
        // The time limit keeps a lost item from looping forever; the final comparison then fails
        // instead.
        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (received.Sum(list => list.Count) < posters * perPoster && DateTime.UtcNow < deadline)
            _dispatcher.RunPending();
        threads.ForEach(thread => thread.Join());
        // Picks up whatever was posted after the loop's last run.
        _dispatcher.RunPending();

        foreach (var list in received) Assert.Equal(Enumerable.Range(0, perPoster), list);
    }

    /// <summary>
    /// Rejected in the poster's own call, where the stack still shows who passed the null.
    /// </summary>
    [Fact]
    public void NullWorkIsRejectedWhenPosted()
    {
        Assert.Throws<ArgumentNullException>(() => _dispatcher.Post(null!));
    }
}
