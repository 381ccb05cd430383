using Kelpo.Fuzz.Targets;

namespace Kelpo.Fuzz.Running;

/// <summary>
/// Runs single inputs of one target on a thread of its own and judges the outcome: the reader's own error is an
/// answer; any other exception, a run over <see cref="HangLimit"/>, or more bytes allocated than the target's
/// memory limit is a failure. The memory limit is the seeds' largest allocation, twice, plus 100 bytes per input
/// byte: a reader's fixed costs (the starter content, its caches) are allowed, growth with the input is not.
/// </summary>
public sealed class FuzzCheck : IDisposable
{
    public static readonly TimeSpan HangLimit = TimeSpan.FromSeconds(1);
    private const long BytesPerInputByte = 100;

    private readonly FuzzTarget _target;
    private Worker _worker = new();
    private readonly long _baseline;

    public FuzzCheck(FuzzTarget target)
    {
        _target = target;
        long largest = 0;
        foreach (var seed in target.Seeds().Append([]))
            largest = Math.Max(largest, _worker.Run(() => Swallow(seed), TimeSpan.FromMinutes(1)) ?? 0);
        _baseline = 2 * largest + 1024 * 1024;
    }

    public FuzzTarget Target => _target;

    /// <summary>The failure the input shows, or null when the reader answered it properly.</summary>
    public FuzzFailure? Check(byte[] input)
    {
        Exception? thrown = null;
        var outcome = _worker.Run(() =>
        {
            try
            {
                _target.Run(input);
            }
            catch (Exception e)
            {
                if (!_target.IsDocumented(e)) thrown = e;
            }
        }, HangLimit);
        if (outcome is null)
        {
            // The worker is stuck on the input; leave it and go on with a fresh one.
            _worker = new Worker();
            return new FuzzFailure(_target.Name, FuzzFailureKind.Hang, $"no answer within {HangLimit.TotalSeconds:0.#} s", input);
        }
        if (thrown != null) return new FuzzFailure(_target.Name, FuzzFailureKind.Exception, thrown.ToString(), input);
        var limit = _baseline + BytesPerInputByte * input.Length;
        if (outcome.Value > limit)
            return new FuzzFailure(_target.Name, FuzzFailureKind.Memory, $"allocated {outcome.Value:N0} bytes, the limit is {limit:N0}", input);
        return null;
    }

    private void Swallow(byte[] input)
    {
        try
        {
            _target.Run(input);
        }
        catch (Exception)
        {
            // Only the seeds' cost is measured here; their faults show when they are checked.
        }
    }

    public void Dispose() => _worker.Dispose();

    /// <summary>A background thread that runs one job at a time; a run answers the bytes the job allocated, or null past its limit.</summary>
    private sealed class Worker : IDisposable
    {
        private readonly SemaphoreSlim _start = new(0);
        private readonly SemaphoreSlim _done = new(0);
        private Action? _job;
        private long _allocated;
        private bool _stopping;

        public Worker() => new Thread(Loop) { IsBackground = true, Name = "fuzz worker" }.Start();

        public long? Run(Action job, TimeSpan limit)
        {
            _job = job;
            _start.Release();
            return _done.Wait(limit) ? _allocated : null;
        }

        private void Loop()
        {
            while (true)
            {
                _start.Wait();
                if (_stopping) return;
                var before = GC.GetAllocatedBytesForCurrentThread();
                _job!();
                _allocated = GC.GetAllocatedBytesForCurrentThread() - before;
                _done.Release();
            }
        }

        public void Dispose()
        {
            _stopping = true;
            _start.Release();
        }
    }
}
