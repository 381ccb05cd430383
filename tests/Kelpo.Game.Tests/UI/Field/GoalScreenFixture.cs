using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Services.Ads;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.Tests.UI.Effects;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// The game screen on a stage with the game's own goal intro and HUD goals, the effect pools made (so mission
/// icons fly) and the sounds recorded; the stage is started anew, so its goal intro has just begun.
/// </summary>
internal sealed class GoalScreenFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    // No run on the board, but one move (the red at (1, 1) up into row 0's reds), so it is never shuffled.
    public GoalScreenFixture(params string[] missions)
        : this(new StageFixture(MapFixture.NoRuns((2, 0, "1"), (1, 1, "1")) with { Missions = missions }))
    {
    }

    public GoalScreenFixture(StageFixture stage)
    {
        Screen = new GameScreenFixture(stage);
        PersistentRoots.Ensure(Screen.World);
        Ui = new UISystem(Screen.World, Input, new MonospaceMeasurer()).Install();
        Gm.FieldHooks = new GameFieldHooks();
        Gm.BoardSound = Sound;
        Ads = new StartedAds(Screen.Ads, Screen.Step);
        EffectManager.Instance.Init();
        Screen.Step(EffectPoolFixture.BuildFrames);
        Screen.Restart();
    }

    public GameScreenFixture Screen { get; }

    public GameManager Gm => Screen.Gm;

    public FieldUI Field => Screen.Field;

    public RecordingBoardSound Sound { get; } = new();

    public FakeInput Input { get; } = new();

    public UISystem Ui { get; }

    public StartedAds Ads { get; }

    public void Step(int frames = 1) => Screen.Step(frames);

    /// <summary>Steps until the intro has gone; false when it has not within <paramref name="frames"/>.</summary>
    public bool StepPastIntro(int frames = 400)
    {
        for (var i = 0; i < frames && Field.bShowMission; i++) Step();
        return !Field.bShowMission;
    }

    /// <summary>A press and release of the pointer over the middle of <paramref name="node"/>, a frame each.</summary>
    public void Tap(Node node)
    {
        var at = node.WorldPosition;
        Input.PointerPosition = Vector2.Transform(new Vector2(at.X, at.Y), Ui.WorldToScreen(Ui.Fit));
        Input.PointerDown = true;
        Step();
        Input.PointerDown = false;
        Step();
    }

    public FieldUI.SmallGoal Goal(int slot) => Field.m_List_Goal.Single(g => g.miMissionIndex == slot);

    public void Dispose()
    {
        UIContainer.mbEnableBackKey = true;
        Screen.Dispose();
    }
}
