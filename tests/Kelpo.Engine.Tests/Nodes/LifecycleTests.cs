/*
 * Pins down which lifecycle hooks run, in what order and how often, as nodes are created,
 * switched, stepped and destroyed. Record attaches a HookRecorder that writes entries such as
 * "A:created" to the shared journal. Most checks compare the whole journal, so an extra call fails
 * just like a missing one. On an active node the created and enable hooks run at once, while
 * first, update and late wait for a step.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Nodes;

public class LifecycleTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly List<string> _journal = new();

    private HookRecorder Record(Node node, string label = "") =>
        node.AddComponent(new HookRecorder { Journal = _journal, Label = label });

    [Fact]
    public void HooksRunInLifecycleOrderOverFrames()
    {
        var node = _world.CreateNode("A");
        Record(node);
        Assert.Equal(new[] { "A:created", "A:enable" }, _journal);

        _world.StepFrames(2);
        // Both switches take effect at once, without a step. Enabling again does not bring back
        // the first-frame hook, which runs once.
        node.SetActive(false);
        node.SetActive(true);
        // The node is only marked here, so it still gets update and late in the next step before
        // disable and destroy.
        node.Destroy();
        Assert.True(node.IsAlive());
        _world.Step(TestWorlds.Frame);

        Assert.Equal(new[]
        {
            "A:created", "A:enable",
            "A:first", "A:update", "A:late",
            "A:update", "A:late",
            "A:disable", "A:enable",
            "A:update", "A:late", "A:disable", "A:destroy",
        }, _journal);
        Assert.False(node.IsAlive());
    }

    [Fact]
    public void InactiveNodeDefersCreationUntilFirstActivation()
    {
        var parent = _world.CreateNode("P");
        parent.SetActive(false);
        var child = _world.CreateNode("C", parent);
        Record(child);
        _world.Step(TestWorlds.Frame);
        Assert.Empty(_journal);

        // Activating the parent is enough: the child was inactive only through it, and now gets
        // the creation hook it was owed.
        parent.SetActive(true);
        _world.Step(TestWorlds.Frame);
        Assert.Equal(new[] { "C:created", "C:enable", "C:first", "C:update", "C:late" }, _journal);
    }

    [Fact]
    public void DisabledBehaviourGetsItsFirstFrameHookOnlyOnceEnabled()
    {
        var recorder = Record(_world.CreateNode("A"));
        // Created and enable have already run by now, but no frame has, so the first-frame hook
        // stays owed until the behaviour is enabled.
        recorder.Enabled = false;
        _world.StepFrames(2);
        Assert.Equal(new[] { "A:created", "A:enable", "A:disable" }, _journal);

        recorder.Enabled = true;
        _world.StepFrames(2);
        Assert.Equal(new[] { "A:created", "A:enable", "A:disable", "A:enable", "A:first", "A:update", "A:late", "A:update", "A:late" }, _journal);
    }

    [Fact]
    public void BehaviourAddedDuringUpdateStartsNextFrame()
    {
        var host = Record(_world.CreateNode("Host"));
        host.OnUpdateDo = h =>
        {
            // Clears itself first, so that the second frame does not add another node.
            h.OnUpdateDo = null;
            Record(_world.CreateNode("Late"));
        };
        _world.StepFrames(2);
        // Late is created and enabled in the middle of Host's update, yet it gets no late hook in
        // that frame, although the late phase was still to come.
        Assert.Equal(new[]
        {
            "Host:created", "Host:enable",
            "Host:first", "Host:update", "Late:created", "Late:enable", "Host:late",
            "Late:first", "Host:update", "Late:update", "Host:late", "Late:late",
        }, _journal);
    }

    [Fact]
    public void TemplateRunsCreationHooksAfterTheWholeTreeIsBuilt()
    {
        string? seenChild = null;
        _world.Templates.Register("Prefabs/Test", w =>
        {
            var root = w.CreateNode("Root");
            // Added before Child exists. If the creation hook ran at once, as it does outside a
            // template, Find would return null.
            root.AddComponent(new ProbeChild(r => seenChild = r.Node.Find("Child")?.Name));
            w.CreateNode("Child", root);
            return root;
        });
        var parent = _world.CreateNode("Parent");
        var made = _world.Templates.Instantiate("Prefabs/Test", parent);

        Assert.Equal("Child", seenChild);
        Assert.Same(parent, made!.Parent);
        // An unknown template name gives null and does not throw.
        Assert.Null(_world.Templates.Instantiate("Prefabs/Missing"));
    }

    [Fact]
    public void PauseAndQuitReachOnlyActiveBehaviours()
    {
        Record(_world.CreateNode("On"));
        var off = _world.CreateNode("Off");
        Record(off);
        off.SetActive(false);
        _journal.Clear();

        _world.SetApplicationPaused(true);
        // Repeats the current state, so it must add no second "On:pause" entry.
        _world.SetApplicationPaused(true);
        _world.SetApplicationPaused(false);
        _world.Quit();

        Assert.Equal(new[] { "On:pause", "On:resume", "On:quit" }, _journal);
        Assert.True(_world.QuitRequested);
    }

    private sealed class ProbeChild(Action<ProbeChild> onCreated) : Behaviour
    {
        protected override void OnCreated() => onCreated(this);
    }
}
