/*
 * Checks that Destroy only marks a node or component, and that the removal and its destroy hook
 * come at the end of the next World.Step. The tests build a few nodes, request destruction, then
 * step and look at what is left. HookRecorder writes to the shared journal, which shows whether
 * and how often a hook ran.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Nodes;

public class DestroyTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly List<string> _journal = new();

    [Fact]
    public void DestroyIsDeferredToTheEndOfTheFrameAndReachesTheSubtree()
    {
        var root = _world.CreateNode("Root");
        var child = _world.CreateNode("Child", root);
        var grandchild = _world.CreateNode("Grand", child);
        var behaviour = grandchild.AddComponent(new HookRecorder { Journal = _journal });

        child.Destroy();
        // The mark reaches the whole subtree at once, components included, while IsAlive and Find
        // go on working until the step.
        Assert.True(child.IsPendingDestroy && grandchild.IsPendingDestroy && behaviour.IsPendingDestroy);
        Assert.True(child.IsAlive() && behaviour.IsAlive());
        Assert.Same(grandchild, root.Find("Child/Grand"));

        _world.Step(TestWorlds.Frame);

        Assert.False(child.IsAlive());
        Assert.False(grandchild.IsAlive());
        Assert.False(behaviour.IsAlive());
        Assert.True(root.IsAlive());
        Assert.Empty(root.Children);
        Assert.Null(root.Find("Child"));
        Assert.EndsWith("Grand:destroy", _journal[^1]);
    }

    [Fact]
    public void ComponentDestroyLeavesTheNode()
    {
        var node = _world.CreateNode("N");
        var behaviour = node.AddComponent(new HookRecorder { Journal = _journal });
        behaviour.Destroy();
        // A repeated request must not run the hook twice; the journal count below allows one.
        behaviour.Destroy();
        _world.Step(TestWorlds.Frame);

        Assert.True(node.IsAlive());
        Assert.False(behaviour.IsAlive());
        Assert.Null(node.GetComponent<HookRecorder>());
        Assert.Equal(1, _journal.Count(e => e.EndsWith(":destroy")));
    }

    [Fact]
    public void DestroyRequestedFromADestroyHookCompletesInTheSameFrame()
    {
        // Second is marked only while First is being destroyed, so the step has to pick up
        // requests that arrive during its own destroy phase.
        var second = _world.CreateNode("Second");
        var first = _world.CreateNode("First");
        first.AddComponent(new DestroysOnDestroy(second));

        first.Destroy();
        _world.Step(TestWorlds.Frame);

        Assert.False(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void NullAndDestroyedReferencesBothTestAsGone()
    {
        // IsAlive can be called on null, so callers need no null check before it.
        Node? missing = null;
        HookRecorder? none = null;
        Assert.False(missing.IsAlive());
        Assert.False(none.IsAlive());
    }

    private sealed class DestroysOnDestroy(Node other) : Behaviour
    {
        protected override void OnDestroy() => other.Destroy();
    }
}
