using Kelpo.Engine;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Art;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// The scene "Game" opened as the title opens it, headless: tables loaded (a fixture's stage with the art under
/// resources/, or the starter content), the pool list made and filled, the title's flags set, the screen's outside calls recorded by
/// <see cref="Hooks"/>. The constructor steps until the screen's first frame has started the stage. Atlases
/// load from their descriptions under resources/ without pictures, so every sprite knows whether its name is
/// drawn. With <paramref name="fromTitle"/> false the scene is entered as if the title had not run; with
/// <paramref name="handOverSetsFlag"/> the hand-over to the title sets the title's flag before the scene is left.
/// </summary>
internal sealed class GameScreenFixture : IDisposable
{
    private readonly GameHarness _game;

    public GameScreenFixture(StageFixture? stage = null, int stageNo = 1, string culture = "ko-KR", bool fromTitle = true,
        bool handOverSetsFlag = false, IReadOnlyList<string>? roots = null)
    {
        _game = stage == null
            ? new GameHarness(roots: roots ?? StarterTables.Roots(), culture: culture)
            : new GameHarness(stage.ToTables(), culture: culture);
        if (stage != null) World.Resources.AddRoot(SourceTree.Resources);
        Gm = GameManager.Instance;
        _game.StepUntilLoaded();
        Assert.True(Gm.CompliteLoad, $"The tables do not load: {Gm.LoadError}");
        PictureFreeAtlases.Register(World);
        UITemplates.Register(World);
        BoardObjects.CreatePoolList(Gm);
        Gm.StartRoutine(Gm.Co_LoadPreBlockObj());
        while (!Gm.mbPreLoadBlockComplete) Step();

        Hooks = new RecordingFieldHooks { SetsStartFlag = handOverSetsFlag };
        Gm.FieldHooks = Hooks;
        Gm.miStageNo = stageNo;
        Gm.mbApplicationStart = fromTitle;
        Gm.mbLoadGameComplete = true;
        Gm.mbLoadLobbyComplete = true;
        World.Scenes.Load(FieldUI.SceneName);
        Step(2);
        Field = World.Find(GameManager.FieldUIPath)?.GetComponent<FieldUI>()
            ?? throw new InvalidOperationException("The game scene has no game screen.");
    }

    public World World => _game.World;

    public Services.Ads.FakeAdPlatform Ads => _game.Ads;

    public GameManager Gm { get; }

    public FieldUI Field { get; }

    public RecordingFieldHooks Hooks { get; }

    public void Step(int frames = 1) => _game.Step(frames);

    /// <summary>Plays the stage again inside the scene, as the restart does: blocks back to the pool, the stage reset, then the start.</summary>
    public void Restart()
    {
        Gm.DeathAllBlockData();
        Gm.ResetStage();
        Field.StartStage();
    }

    public void Dispose() => _game.Dispose();
}
