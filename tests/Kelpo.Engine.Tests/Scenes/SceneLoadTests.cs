/*
 * Exercises scene switching through World.Scenes: direct loads, asynchronous loads with held
 * activation, roots kept across scenes, and resource unloading. The constructor registers two
 * scenes whose builders create a root with a HookRecorder on the shared journal, so lifecycle
 * hooks show when a scene's nodes are made and destroyed. Load only asks for a switch; the tests
 * step a frame before they look at the active scene.
 */
using System.Collections;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Scenes;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly List<string> _journal = new();

    public SceneLoadTests()
    {
        // The builder runs when the scene is loaded, giving "TitleRoot" or "LobbyRoot". Names have
        // to be registered before Load accepts them.
        foreach (var name in new[] { "Title", "Lobby" })
            _world.Scenes.Register(name, w => w.CreateNode(name + "Root").AddComponent(new HookRecorder { Journal = _journal }));
    }

    [Fact]
    public void SynchronousLoadReplacesTheSceneAtTheEndOfTheFrameAndKeepsKeptRoots()
    {
        _world.Scenes.Load("Title");
        _world.Step(TestWorlds.Frame);
        var kept = _world.CreateNode("GameManager Instance");
        _world.KeepAcrossScenes(kept);
        var keptChild = _world.CreateNode("Child", kept);
        _world.Step(TestWorlds.Frame);
        // Drops the hooks of the setup frames, so the assertions below see only the switch.
        _journal.Clear();

        // Made during the frame that switches scenes: it dies before its first frame comes.
        Node? lateComer = null;
        // This recorder has a journal of its own, which keeps the kept node's hooks out of the
        // shared one.
        kept.AddComponent(new HookRecorder { Journal = new List<string>() }).OnUpdateDo = self =>
        {
            // Cleared first so that the action runs once; the kept node survives the switch, and
            // its next Update would otherwise load the scene again.
            self.OnUpdateDo = null;
            lateComer = _world.CreateNode("LateComer");
            lateComer.AddComponent(new HookRecorder { Journal = _journal });
            _world.Scenes.Load("Lobby");
        };
        _world.Step(TestWorlds.Frame);

        Assert.Equal("Lobby", _world.Scenes.ActiveSceneName);
        Assert.Null(_world.FindRoot("TitleRoot"));
        Assert.NotNull(lateComer);
        Assert.False(lateComer.IsAlive());
        Assert.DoesNotContain("LateComer:first", _journal);
        Assert.Contains("TitleRoot:destroy", _journal);
        // The new root is created and enabled within the switching frame, but its first-frame hook
        // waits for the next step.
        Assert.Equal(new[] { "LobbyRoot:created", "LobbyRoot:enable" }, _journal.Where(e => e.StartsWith("LobbyRoot")));
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        Assert.Same(keptChild, _world.Find("GameManager Instance/Child"));

        _world.Step(TestWorlds.Frame);
        Assert.Contains("LobbyRoot:first", _journal);
    }

    [Fact]
    public void AsynchronousLoadReportsProgressThenActivates()
    {
        _world.Scenes.Load("Title");
        _world.Step(TestWorlds.Frame);

        var op = _world.Scenes.LoadAsync("Lobby");
        // Holds the load just before the switch: progress stops at 0.9 and the old scene stays
        // active, however many further frames pass.
        op.AllowSceneActivation = false;
        var progress = new List<float>();
        for (var i = 0; i < SceneManager.AsyncLoadFrames + 3; i++)
        {
            _world.Step(TestWorlds.Frame);
            progress.Add(op.Progress);
        }
        Assert.Equal("Title", _world.Scenes.ActiveSceneName);
        Assert.False(op.IsDone);
        Assert.Equal(0.9f, progress[^1], 3);
        // Comparing the list with its sorted self proves that progress never goes down.
        Assert.Equal(progress.OrderBy(p => p), progress);

        op.AllowSceneActivation = true;
        _world.Step(TestWorlds.Frame);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Lobby", _world.Scenes.ActiveSceneName);
    }

    [Fact]
    public void ARoutineOnAKeptObjectCanWaitForTheLoad()
    {
        var host = _world.CreateNode("Loader").AddComponent<RoutineHost>();
        // Without this the loader would go with the outgoing scene, and its routine would be
        // stopped before the load is over.
        _world.KeepAcrossScenes(host.Node);
        IEnumerator Body()
        {
            var op = _world.Scenes.LoadAsync("Lobby");
            yield return op;
            // The name is read after the wait, so the entry also proves that the new scene is
            // already active when the routine resumes.
            host.Journal.Add("loaded " + _world.Scenes.ActiveSceneName);
        }
        host.StartRoutine(Body());
        _world.StepFrames(SceneManager.AsyncLoadFrames + 3);
        Assert.Contains("loaded Lobby", host.Journal);
    }

    /// <summary>
    /// The operation is still open after the first step and done after the second.
    /// </summary>
    [Fact]
    public void UnloadUnusedFinishesOneFrameLater()
    {
        var op = _world.Scenes.UnloadUnusedResources();
        _world.Step(TestWorlds.Frame);
        Assert.False(op.IsDone);
        _world.Step(TestWorlds.Frame);
        Assert.True(op.IsDone);
    }

    /// <summary>
    /// The error comes from the Load call itself, not from the later switch at the end of the
    /// frame.
    /// </summary>
    [Fact]
    public void UnknownSceneNamesAreRefused() =>
        Assert.Throws<ArgumentException>(() => _world.Scenes.Load("Nowhere"));
}
