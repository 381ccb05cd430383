using System.Numerics;
using System.Text;
using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Preferences;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Services.Ads;
using Kelpo.Game.Services.Ads.Desktop;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Tutorial;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.Support;

/// <summary>
/// The whole game headless, as shipped but for the window and the stage table: logo, title, its start button, then
/// the tests' starter stages played one after another by drags on their blocks through the game screen's own drag
/// handlers (a stage's lesson, when it opens with one, watched for a second and closed with its check button); a
/// stage that
/// ends or has no move left to make is followed by the next, restarted inside the game scene. It fails on a turn
/// that does not come back to input, a complete stage that never reaches its result, a press on a block that hits
/// something else, a lesson's check button that a press does not hit, a drag the screen refuses, a line or bomb
/// projectile left out of its pool at rest, or an interstitial (the game's own, which it closes as a player
/// does) that offers no way out.
/// </summary>
public static class WholeGameSoak
{
    /// <summary>The starter stages with swaps to make (stage 7 only shows the kinds).</summary>
    public static readonly int[] Stages = [1, 2, 3, 4, 5, 6, 8, 9, 10, 11, 12];

    public sealed record Result(int Turns, int Ended, int Cleared, int NoMove, int Lessons, string? Failure);

    public static Result Run(double gameMinutes, int seed)
    {
        var world = new World(new WorldOptions
        {
            Log = new MemoryLog(),
            Random = new SeededRandom(seed),
            ResourceRoots = StarterTables.Roots(),
            Preferences = new MemoryPreferenceStore(),
            RethrowErrors = true,
        });
        GameManager.Bind(new GameContext(world));
        var ui = new UISystem(world, new StillPointer(), new MonospaceMeasurer()).Install();
        PictureFreeAtlases.Register(world);
        UITemplates.Register(world);
        FrontendScenes.Register(world);
        world.Scenes.Load(LogoUI.SceneName);
        var node = world.CreateNode("PlayBot");
        world.KeepAcrossScenes(node);
        var bot = node.AddComponent<PlayBot>();
        bot.Random = new Random(seed);
        bot.Ui = ui;

        var frames = (long)(gameMinutes * 60 * 60);
        for (long frame = 0; frame < frames && bot.Failure == null; frame++) world.Step(1f / 60f);
        if (bot.Failure == null && bot.Turns == 0) bot.Fail("no stage was played");
        return new Result(bot.Turns, bot.Ended, bot.Cleared, bot.NoMove, bot.Lessons, bot.Failure);
    }

    private sealed class StillPointer : IInputDevice
    {
        public Vector2 PointerPosition => default;

        public bool PointerDown => false;

        public bool BackKeyDown => false;

        public (int Width, int Height) WindowSize => (720, 1280);

        public float TakeWheelDelta() => 0f;
    }

    private sealed class PlayBot : Behaviour
    {
        private const int FramesAtMost = 30 * 60;
        // Each settle of a complete stage forms a new special about half of the time.
        private const int SettlesAtMost = 40;

        public Random Random { get; set; } = new();

        public UISystem Ui { get; set; } = null!;

        public string? Failure { get; private set; }

        public int Turns { get; private set; }

        public int Ended { get; private set; }

        public int Cleared { get; private set; }

        public int NoMove { get; private set; }

        public int Lessons { get; private set; }

        private const int LessonFramesWatched = 60;

        private int _waited, _busy, _complete, _settles, _stage, _ending, _adFrames, _watched;
        private bool _started, _reloading, _wasSettled;

        protected override void Update()
        {
            var gm = GameManager.Instance;
            if (Failure != null) return;
            if (!_started)
            {
                PressStart(gm);
                return;
            }
            if (AdmobManager.Registered is { IsShowAD: true })
            {
                CloseInterstitial();
                return;
            }
            _adFrames = 0;
            if (gm.mFieldUI is not { } field || !gm.mbLoadGameComplete) return;
            if (gm.PeekUIFocus()?.GetComponent<TutorialPopupUI>() is { } lesson)
            {
                CloseLesson(lesson);
                return;
            }
            var ended = gm.mgamestate is GameState.ResultClear or GameState.ResultFail;
            if (_reloading)
            {
                if (ended) return;
                _reloading = false;
            }
            if (ended)
            {
                AnswerEndPopup(gm);
                return;
            }
            if (StepComplete(gm) is { } stuck)
            {
                Fail(stuck);
                return;
            }
            if (gm.mgamestate != GameState.InputWait)
            {
                _waited = 0;
                if (++_busy > FramesAtMost) Fail($"the turn has not come back to input in 30 s (state {gm.mgamestate})");
                return;
            }
            _busy = 0;
            // The shuffle or few-moves banner holds input while it shows.
            if (gm.mbStageComplete || field.mTween_Shuffle is { Enabled: true } || ++_waited < 3) return;
            _waited = 0;
            if (ProjectileLeftOut(gm) is { } left)
            {
                Fail(left);
                return;
            }
            var swaps = RunSwaps.Find(gm);
            if (swaps.Count == 0)
            {
                NoMove++;
                NextStage(gm);
                return;
            }
            Drag(gm, field, swaps[Random.Next(swaps.Count)]);
        }

        // A complete stage fires the specials left at each settle until none is; cascades may form new ones,
        // so the stage may settle many times. The wait restarts at each settle, and the settles are counted.
        private string? StepComplete(GameManager gm)
        {
            var settled = gm.mgamestate == GameState.InputWait;
            if (!gm.mbStageComplete)
            {
                (_complete, _settles) = (0, 0);
            }
            else if (settled && !_wasSettled)
            {
                _complete = 0;
                _settles++;
            }
            _wasSettled = settled;
            if (gm.mbStageComplete && ++_complete > FramesAtMost) return "the stage is complete but has neither settled again nor reached its result in 30 s";
            return _settles > SettlesAtMost ? $"the stage is complete but has settled {SettlesAtMost} times without reaching its result" : null;
        }

        // An interstitial covers everything; a player closes it once its close button shows.
        private void CloseInterstitial()
        {
            const string close = AdScreenLayout.RootName + "/" + HouseAdScreen.InterstitialName + "/" + HouseAdScreen.CloseButtonPath;
            if (World.Find(close) is { ActiveInHierarchy: true } button) UIEvents.Of(button).Click?.Invoke(button);
            else if (++_adFrames > FramesAtMost) Fail("an interstitial has shown for 30 s without a way to close it");
        }

        // The title's start button, as a player presses it once the title takes presses.
        private void PressStart(GameManager gm)
        {
            if (!gm.CompliteLoad || !gm.mbPreLoadBlockComplete) return;
            if (World.Find("UI Root/TitleUI/" + TitleUI.StartButtonPath) is not { } button) return;
            UIEvents.Of(button).Click?.Invoke(button);
            _started = true;
        }

        // A lesson is watched for a second, then its check button is pressed where it shows.
        private void CloseLesson(TutorialPopupUI lesson)
        {
            if (++_watched < LessonFramesWatched) return;
            _watched = 0;
            var button = lesson.Node.Find("BtnCheck")!;
            var world = button.WorldPosition;
            var at = Vector2.Transform(new Vector2(world.X, world.Y), Ui.WorldToScreen(Ui.Fit));
            if (Ui.HitTest(at) is var hit && hit != button)
            {
                Fail($"a press on the lesson's check button at pixel {at} hits {PathOf(hit)}");
                return;
            }
            Press(button);
            Lessons++;
        }

        private void Drag(GameManager gm, FieldUI field, RunSwaps.Swap swap)
        {
            var block = gm.GetBlockData(GameManager.GetIdx(swap.X, swap.Y))!;
            var world = block.Node.WorldPosition;
            var at = Vector2.Transform(new Vector2(world.X, world.Y), Ui.WorldToScreen(Ui.Fit));
            if (Ui.HitTest(at) is var hit && hit != block.Node)
            {
                Fail($"a press on the block of ({swap.X}, {swap.Y}) at pixel {at} hits {PathOf(hit)}");
                return;
            }
            var events = UIEvents.Of(block.Node);
            events.DragStart?.Invoke(block.Node);
            events.Drag?.Invoke(block.Node, Travel(swap.Dir));
            events.DragEnd?.Invoke(block.Node);
            if (gm.mgamestate != GameState.DragWait)
            {
                Fail($"the drag of ({swap.X}, {swap.Y}) {swap.Dir} was refused: block state {block.mState}, drag held {field.GetDragState()}");
                return;
            }
            Turns++;
        }

        private void NextStage(GameManager gm)
        {
            PickNextStage(gm);
            gm.LoadGame();
        }

        private void PickNextStage(GameManager gm)
        {
            _stage = (_stage + 1) % Stages.Length;
            gm.miStageNo = Stages[_stage];
            _reloading = true;
        }

        // The stage has ended: the no-moves popup is quit and the dead-end popup checked as a player would, and
        // the result popup's retry plays the soak's next stage. Each button answers once it is bound.
        private void AnswerEndPopup(GameManager gm)
        {
            var top = gm.PeekUIFocus();
            if (++_ending > FramesAtMost)
            {
                Fail($"the stage ended in {gm.mgamestate} but no result came within 30 s (top of the focus stack: {(top == null ? "none" : PathOf(top))})");
                return;
            }
            if (top?.GetComponent<NoMovesPopupUI>() != null) Press(top.Find("Button/BtnQuit"));
            else if (top?.GetComponent<DeadEndPopupUI>() != null) Press(top.Find("Bottom/BtnCheck"));
            else if (top?.GetComponent<ResultPopupUI>() != null && top.Find("Center/BtnRetry") is { } retry && UIEvents.Of(retry).Click != null)
            {
                _ending = 0;
                Ended++;
                if (gm.mgamestate == GameState.ResultClear) Cleared++;
                PickNextStage(gm);
                Press(retry);
            }
        }

        private static void Press(Node? button)
        {
            if (button != null && UIEvents.Of(button).Click is { } click) click(button);
        }

        // A drag past the threshold; y grows upward on screen.
        private static Vector2 Travel(Direction dir) => dir switch
        {
            Direction.Left => new(-60f, 0f),
            Direction.Right => new(60f, 0f),
            Direction.Up => new(0f, 60f),
            _ => new(0f, -60f),
        };

        private static string? ProjectileLeftOut(GameManager gm)
        {
            foreach (var ring in new[] { gm.mPangBlockDataRingBuffer, gm.mPangBlock2DataRingBuffer, gm.mPangBombDataRingBuffer, gm.mPangBomb2DataRingBuffer })
                foreach (var pang in ring.mDataList)
                    if (pang.Node.ActiveInHierarchy || pang.mState != PangBlock.PBlockState.None)
                        return $"the projectile {pang.Node.Name} is left out in state {pang.mState} at {pang.Node.WorldPosition}";
            return null;
        }

        private static string PathOf(Node? node)
        {
            if (node == null) return "nothing";
            var parts = new List<string>();
            for (var n = node; n != null; n = n.Parent) parts.Insert(0, n.Name);
            return string.Join('/', parts);
        }

        public void Fail(string what)
        {
            var gm = GameManager.Instance;
            var text = new StringBuilder(what).Append($" on stage {gm.miStageNo}, {gm.miMoveCount} moves left, after {Turns} turns; type and state:\n");
            for (var y = 0; y < Constant.CELL_Y; y++)
            {
                for (var x = 0; x < Constant.CELL_X; x++)
                    text.Append(gm.GetBlockData(GameManager.GetIdx(x, y)) is { } b ? $"{(int)b.mType,2} {b.mState,-9}" : " .           ");
                text.Append('\n');
            }
            Failure = text.ToString();
        }
    }
}
