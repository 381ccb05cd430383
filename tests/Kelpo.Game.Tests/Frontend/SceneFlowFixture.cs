using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Tests.Services.Ads;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Frontend;

/// <summary>
/// The game headless over the shipped resources (or <paramref name="tables"/>), with the UI on a fake device, the
/// logo and title scenes, the outside calls recorded by <see cref="Hooks"/> and the ads by <see cref="Ads"/>. The scenes "Game" and (when asked
/// for) "Lobby" are stand-ins that only note in <see cref="Built"/> that they were built.
/// </summary>
internal sealed class SceneFlowFixture : IDisposable
{
    public const float Frame = 1f / 60f;
    private const int FramesAtMost = 600;

    private readonly GameHarness _game;

    public SceneFlowFixture(TableFiles? tables = null, bool lobby = false, IMemoryRelease? memoryRelease = null)
    {
        _game = tables == null
            ? new GameHarness(roots: StarterTables.Roots(), memoryRelease: memoryRelease)
            : new GameHarness(tables, memoryRelease: memoryRelease);
        Input = new FakeInput();
        new UISystem(World, Input, new MonospaceMeasurer()).Install();
        UIContainer.mbEnableBackKey = true;
        UITemplates.Register(World);
        FrontendScenes.Register(World);
        Gm = GameManager.Instance;
        Gm.SceneFlowHooks = Hooks;
        StandIn(FieldUI.SceneName);
        if (lobby) StandIn(GameManager.LobbySceneName);
        Ads = new StartedAds(_game.Ads, Step);
    }

    /// <summary>The ad manager, started over ads the test answers.</summary>
    public StartedAds Ads { get; }

    public World World => _game.World;

    public FakeInput Input { get; }

    public GameManager Gm { get; }

    public RecordingSceneFlowHooks Hooks { get; } = new();

    /// <summary>The stand-in scenes in the order they were built.</summary>
    public List<string> Built { get; } = new();

    public string Scene => World.Scenes.ActiveSceneName;

    /// <summary>The title screen of the active scene, or null.</summary>
    public TitleUI? Title => World.Find("UI Root/TitleUI")?.GetComponent<TitleUI>();

    public Node StartButton => Title!.Node.Find(TitleUI.StartButtonPath)!;

    /// <summary>A scene of this name that builds one root and notes it.</summary>
    public void StandIn(string name) => World.Scenes.Register(name, w =>
    {
        Built.Add(name);
        w.CreateNode(name + " Root");
    });

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps frames of game time until <paramref name="done"/> holds; fails after ten seconds.</summary>
    public void StepUntil(Func<bool> done, string what)
    {
        for (var i = 0; i < FramesAtMost && !done(); i++) Step();
        Assert.True(done(), $"Not within {FramesAtMost} frames: {what}.");
    }

    /// <summary>Loads the title as the logo does, and steps until its screen is set up and its start button takes presses.</summary>
    public TitleUI OpenTitle()
    {
        Gm.LoadTitle();
        StepUntil(() => Title is { isClickedScreen: false } && Gm.CompliteLoad && Gm.mbPreLoadBlockComplete && Gm.PeekUIFocus() == Title.Node,
            "the title is set up with its tables and pools");
        Step();
        return Title!;
    }

    /// <summary>The start button's click as the UI delivers it.</summary>
    public void ClickStart() => UIEvents.Of(StartButton).Click!(StartButton);

    public void Dispose()
    {
        UIContainer.mbEnableBackKey = true;
        _game.Dispose();
    }
}
