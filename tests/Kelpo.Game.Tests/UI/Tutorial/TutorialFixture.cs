using System.Globalization;
using System.Numerics;
using System.Text;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.Tests.UI.Field;
using Kelpo.Game.UI;
using Kelpo.Game.UI.Tutorial;

namespace Kelpo.Game.Tests.UI.Tutorial;

/// <summary>
/// The game scene on a starter stage with the game's own hooks, the tutorial popup made as the screen's creation
/// makes it, its effects recorded, and the stage started anew, so a tutorial stage has just opened its lesson.
/// <see cref="Picture"/> reads the mock board as letters by cell; <see cref="State"/> is everything a reset puts back.
/// </summary>
internal sealed class TutorialFixture : IDisposable
{
    public const float Frame = 1f / 60f;

    /// <summary>The last starter stage; a later tutorial stage's lesson opens on it, started under the later number.</summary>
    public const int LastStarterStage = 12;

    public TutorialFixture(int stage)
    {
        Stage = stage;
        _played = Math.Min(stage, LastStarterStage);
        Screen = new GameScreenFixture(stageNo: _played);
        PersistentRoots.Ensure(Screen.World);
        Ui = new UISystem(Screen.World, Input, new MonospaceMeasurer()).Install();
        Gm.FieldHooks = new GameFieldHooks();
        Gm.BoardSound = Sound;
        Gm.Init_Tutorial();
        Popup = Gm.mTutorialPopUp!.GetComponent<TutorialPopupUI>()!;
        Effects = new RecordingTutorialEffects(Screen.World, CellOf);
        Popup.Effects = Effects;
        Retry();
        ShownAt = World.Time.GameTime;
    }

    /// <summary>The tutorial stage whose lesson the popup plays.</summary>
    public int Stage { get; }

    // The starter stage the board plays under the tutorial stage's number.
    private readonly int _played;

    /// <summary>Plays the stage again inside the scene, as a retry does.</summary>
    public void Retry()
    {
        Gm.miStageNo = _played;
        Screen.Restart(asStage: Stage);
    }

    public GameScreenFixture Screen { get; }

    public Kelpo.Engine.World World => Screen.World;

    public GameManager Gm => Screen.Gm;

    public FieldUI Field => Screen.Field;

    public TutorialPopupUI Popup { get; }

    public RecordingTutorialEffects Effects { get; }

    public FakeInput Input { get; } = new();

    public RecordingBoardSound Sound { get; } = new();

    /// <summary>How many times the goal intro has started.</summary>
    public int GoalIntros => Sound.Names.Count(n => n == "Open_MissionPopup");

    public Node CheckButton => Popup.Node.Find("BtnCheck")!;

    public UISystem Ui { get; }

    /// <summary>The game time of the stage start that showed the popup.</summary>
    public double ShownAt { get; }

    public void Step(int frames = 1) => Screen.Step(frames);

    /// <summary>Steps until the popup has started <paramref name="count"/> timelines; the game time of that frame.</summary>
    public double StepUntilReplay(int count, int framesAtMost = 1200)
    {
        for (var i = 0; i < framesAtMost && Popup.ReplayCount < count; i++) Step();
        Assert.Equal(count, Popup.ReplayCount);
        return World.Time.GameTime;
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

    public void PressBack()
    {
        Input.BackKeyDown = true;
        Step();
        Input.BackKeyDown = false;
        Step();
    }

    /// <summary>The cell whose middle is nearest to a world position.</summary>
    public int CellOf(Vector3 position) =>
        Enumerable.Range(0, 25).MinBy(c => Vector3.DistanceSquared(Popup.mListCell[c].obj.WorldPosition, position));

    /// <summary>
    /// The board as five rows of letters, "|" between rows: the sprite's initial (the colours, F a front slate, T a
    /// torch, C a compass), D a pot, A the artifact, K a bag, S a shown special picture, "." nothing; several pictures on one cell are written "(A+G)", the one drawn on top first.
    /// </summary>
    public string Picture()
    {
        var rows = new List<string>();
        for (var row = 0; row < 5; row++)
        {
            var text = new StringBuilder();
            for (var col = 0; col < 5; col++) text.Append(CellPicture(row * 5 + col));
            rows.Add(text.ToString());
        }
        return string.Join(" | ", rows);
    }

    private string CellPicture(int cell)
    {
        var at = Popup.mListCell[cell].obj.WorldPosition;
        var shown = Popup.mListBlock.Concat(Popup.mListNewBlock)
            .Where(b => b.obj.ActiveInHierarchy && Vector3.Distance(b.obj.WorldPosition, at) < 0.01f)
            .Select(Look).Where(l => l.Letter != null).OrderByDescending(l => l.Depth).Select(l => l.Letter!).ToList();
        return shown.Count switch
        {
            0 => ".",
            1 => shown[0],
            _ => "(" + string.Join("+", shown) + ")",
        };
    }

    private static (string? Letter, int Depth) Look(TutorialPopupUI.strBlock block)
    {
        var name = block.imgBlock!.SpriteName;
        var letter = name switch
        {
            "" => block.img2DSprite!.Node.ActiveSelf ? "S" : null,
            "DisBlock" => "D",
            "Artifact_A" => "A",
            "Bag_Close" => "K",
            _ => name[..1],
        };
        return (letter, block.imgBlock.Depth);
    }

    /// <summary>Every property of the mock board that a reset and a set-up put in place, one line per object.</summary>
    public string State()
    {
        var lines = new List<string>();
        string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
        string V(Vector3 v) => $"({F(v.X)},{F(v.Y)})";
        void Block(string name, TutorialPopupUI.strBlock b) => lines.Add(
            $"{name} {b.obj.ActiveSelf} {V(b.obj.LocalPosition)} x{F(b.obj.LocalScale.X)} {b.imgBlock?.SpriteName} a{F(b.imgBlock?.Alpha ?? 0)} " +
            $"d{b.imgBlock?.Depth} frame {(b.img2DSprite!.Node.ActiveSelf ? b.img2DSprite.SpriteName : "hidden")} spark {b.boomSpark?.ActiveSelf} " +
            $"finger {b.finger?.Node.ActiveSelf} a{F(b.finger?.Alpha ?? 0)}");
        for (var i = 0; i < Popup.mListBlock.Length; i++) Block("block" + i, Popup.mListBlock[i]);
        for (var i = 0; i < Popup.mListNewBlock.Length; i++) Block("refill" + i, Popup.mListNewBlock[i]);
        for (var c = 0; c < Popup.mListCell.Length; c++)
        {
            var cell = Popup.mListCell[c];
            lines.Add($"cell{c} {cell.sprite?.SpriteName} back {cell.backTile.SpriteName} front {cell.frontTile.SpriteName} " +
                $"outline {cell.outline.Shown()} marker {cell.goalMarker.ActiveSelf} gold {cell.goldBar.ActiveSelf} cave {cell.cave.ActiveSelf} " +
                $"door {V(cell.door.Node.LocalPosition)} f{F(cell.door.FillAmount)}");
        }
        var extras = new[] { Popup.mBombBlast, Popup.mColorBombSpriteAni, Popup.mPainting, Popup.mBigCellBG }
            .Concat(Popup.mListPangBlock.Select(l => l.obj)).Concat(Popup.mListPangBlock2.Select(l => l.obj))
            .Concat(Popup.mListColorBombBeam.Select(b => b.Node)).Concat(Popup.mListGold).Concat(Popup.mListCoin);
        lines.Add("shown extras: " + string.Join(",", extras.Where(n => n!.ActiveSelf).Select(n => n!.Name)));
        return string.Join('\n', lines);
    }

    public void Dispose()
    {
        UIContainer.mbEnableBackKey = true;
        World.Time.TimeScale = 1f;
        Screen.Dispose();
    }
}
