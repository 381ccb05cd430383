using System.Collections;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Routines;
using Kelpo.Engine.Services;
using Kelpo.Engine.Tweens;

namespace Kelpo.Bench;

/// <summary>
/// One steady-state engine frame with 10,000 nodes, 3,000 running tweens and 500 routines, half of them
/// resuming every few frames on timed waits, so the scheduler sorts what is ready.
/// Goal: under 2 ms and 0 bytes allocated per frame.
/// </summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup() => _world = Build();

    /// <summary>The world of the measured frame, warmed up.</summary>
    public static World Build()
    {
        var world = new World(new WorldOptions { Log = new MemoryLog(), Random = new SeededRandom(1), ResourceRoots = [] });
        var root = world.CreateNode("Root");
        var nodes = new List<Node>(10_000);
        for (var i = 0; i < 100; i++)
        {
            var group = world.CreateNode($"Group_{i}", root);
            nodes.Add(group);
            for (var j = 0; j < 99; j++) nodes.Add(world.CreateNode($"Node_{i}_{j}", group));
        }

        // A tenth of the nodes carry a ticking behaviour, as a board's blocks and cells do.
        for (var i = 0; i < nodes.Count; i += 10) nodes[i].AddComponent<Ticker>();

        for (var i = 0; i < 3_000; i++)
            nodes[i * 3].MoveLocalBy(new Vector3(10, 0, 0), 0.5f + i % 7 * 0.1f, Ease.InOutQuad).SetLoops(-1, LoopMode.PingPong);

        var waiter = nodes[1].AddComponent<Ticker>();
        for (var i = 0; i < 250; i++) waiter.StartRoutine(WaitLong());
        for (var i = 0; i < 250; i++) waiter.StartRoutine(Tick(Ticks[i % Ticks.Length]));

        for (var i = 0; i < 120; i++) world.Step(1f / 60f);
        return world;
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);

    private static readonly WaitForSeconds Forever = new(1_000_000f);
    private static readonly WaitForSeconds[] Ticks = [new(0.05f), new(0.1f), new(0.2f), new(0.35f)];

    private static IEnumerator WaitLong()
    {
        while (true) yield return Forever;
    }

    private static IEnumerator Tick(WaitForSeconds wait)
    {
        while (true) yield return wait;
    }

    private sealed class Ticker : Behaviour
    {
        private float _elapsed;

        protected override void Update() => _elapsed += Time.DeltaTime;
    }
}
