using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.Services;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Services.Ads;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>
/// A built board on the game screen with the parts its input uses: booster, ad, option and swap buttons under
/// "Bottom/BottomBar", the explanation panel "Center/SkillPopup" with its dim "Center/Fade", the hammer with a
/// 0.3 s swing, the banner tween and the extra-moves button. The screen stands under a UI root on a fake
/// pointer, with a main camera, and is the top of the UI focus stack; the board waits for input in a loaded
/// scene. The turn loop's calls, the booster operations, the ads, the character and the rest of the game are
/// recorded.
/// </summary>
internal sealed class FieldInputFixture : IDisposable
{
    public static readonly string[] HammerFrames = ["swing1", "swing2", "swing3"];
    public const float HammerFramesPerSecond = 10f;
    /// <summary>The local height the hammer waits at.</summary>
    public static readonly Vector3 HammerHome = new(0f, 500f, 0f);

    public FieldInputFixture(StageFixture? stage = null, IRandom? random = null)
    {
        Board = BoardHarness.Build(stage ?? new StageFixture(new MapFixture { Colors = "1 1 1 1 1 1" }), random: random);
        var world = Board.World;
        Ads = new StartedAds(Board.Ads, Board.Step);
        Input = new FakeInput();
        Ui = new UISystem(world, Input, new MonospaceMeasurer()).Install();
        UIContainer.mbEnableBackKey = true;

        var uiRoot = world.CreateNode("UI Root");
        uiRoot.LocalScale = new Vector3(1f / ScreenFit.UnitsPerWorldUnit);
        Field.Node.SetParent(uiRoot);
        World.CreateNode(GameManager.MainCameraName).AddComponent<Camera>();
        BuildScreenParts();

        Turn = new RecordingTurnHooks(Gm);
        Gm.TurnHooks = Turn;
        Actions = new FieldBoosterRecordingActions(Field);
        Field.BoosterActions = Actions;
        Field.InputHooks = Hooks;
        Gm.FieldHooks = Character;
        Gm.mbLoadGameComplete = true;
        Gm.mbLoadLobbyComplete = true;
        Gm.mgamestate = GameManager.GameState.InputWait;
        Gm.ClearUIFocusStack();
        Gm.PushUIFocus(Field.Node);
    }

    public BoardHarness Board { get; }
    public GameManager Gm => Board.Game;
    public FieldUI Field => Board.Field;
    public World World => Board.World;
    public FakeInput Input { get; }
    public UISystem Ui { get; }
    public RecordingTurnHooks Turn { get; }
    public FieldBoosterRecordingActions Actions { get; }
    public StartedAds Ads { get; }
    public FieldInputRecordingHooks Hooks { get; } = new();
    public FieldBoosterRecordingCharacter Character { get; } = new();
    public RecordingBoardSound Sounds => Board.Sounds;

    public Node Part(string path) => Field.Node.Find(path) ?? throw new ArgumentException($"The screen has no \"{path}\".");

    public BlockData Block(int x, int y) => Board.Block(x, y) ?? throw new ArgumentException($"No block stands on ({x}, {y}).");

    public void Step(int frames = 1) => Board.Step(frames);

    /// <summary>A click on a bound button of the screen, as the pointer gives it.</summary>
    public void Click(string path)
    {
        var node = Part(path);
        UIEvents.Of(node).Click!(node);
    }

    /// <summary>A press and its release on a board object, as the pointer gives them.</summary>
    public void Press(Node node)
    {
        var events = UIEvents.Of(node);
        events.Press!(node, true);
        events.Press!(node, false);
    }

    /// <summary>A drag on a board object in steps of UI units, as the pointer gives it: start, steps, end.</summary>
    public void Drag(Node node, params Vector2[] steps)
    {
        var events = UIEvents.Of(node);
        events.DragStart!(node);
        foreach (var step in steps) events.Drag!(node, step);
        events.DragEnd!(node);
    }

    /// <summary>One frame in which the back key goes down, then one in which it is up again.</summary>
    public void PressBack()
    {
        Input.BackKeyDown = true;
        Step();
        Input.BackKeyDown = false;
        Step();
    }

    /// <summary>The window pixel over the middle of a node.</summary>
    public Vector2 PixelOf(Node node)
    {
        var at = node.WorldPosition;
        return Vector2.Transform(new Vector2(at.X, at.Y), Ui.WorldToScreen(Ui.Fit));
    }

    /// <summary>Gives the Korean table, the one the game reads here, a message.</summary>
    public void AddMessage(string id, string text) =>
        Gm.mMessageTable_Kor!.mMessageDataDic[id] = new MessageData { mId = id, mMessage = text };

    public void Dispose()
    {
        UIContainer.mbEnableBackKey = true;
        Board.Dispose();
    }

    private void BuildScreenParts()
    {
        var bar = Path("Bottom/BottomBar");
        Field.mSkillBtnObj1 = Button(bar, "BtnItem1");
        Field.mSkillBtnObj2 = Button(bar, "BtnItem2");
        Field.mSkillBtnObj3 = Button(bar, "BtnItem3");
        Field.m_AD_Btn = Button(bar, "BtnAD");
        Field.m_AD_Btn_Icon = World.CreateNode("BtnAD_Icon", Field.m_AD_Btn).AddComponent<Sprite>();
        Button(bar, "BtnOption");
        Button(bar, "BtnSwap");
        Field.ADPushBtn = Button(bar, "ADPushBtn");
        Field.mLab_MoveCount = World.CreateNode("Label", Path("Top/TopBar/MoveCount")).AddComponent<Label>();

        var center = Path("Center");
        var fade = Button(center, "Fade");
        var popup = World.CreateNode("SkillPopup", center);
        popup.LocalPosition = new Vector3(0f, FieldUI.SkillPopupHiddenY, 0f);
        Field.SkillPopup = popup;
        Field.SkillPopupBtn = Button(popup, "SkillPopupCloseBtn");
        for (var i = 0; i < Field.Skill_Imgs.Length; i++)
        {
            Field.Skill_Imgs[i] = World.CreateNode("Item_0" + (i + 1), popup);
            Field.Skill_Imgs[i]!.SetActive(false);
        }
        Field.Skill_Title = World.CreateNode("TitleLabel", World.CreateNode("Titlebg", popup)).AddComponent<Label>();
        Field.Skill_Info = World.CreateNode("InfoLabel", popup).AddComponent<Label>();

        var hammer = World.CreateNode("boost_hammer", Path("BoosterPanel/AnchorObj"));
        hammer.LocalPosition = HammerHome;
        var swing = World.CreateNode("ani", hammer);
        swing.AddComponent<Sprite>();
        Field.BoostHammerAni = swing.AddComponent<SpriteAnimation>();
        Field.BoostHammerAni.SetFrames(HammerFrames);
        Field.BoostHammerAni.FramesPerSecond = HammerFramesPerSecond;
        Field.BoostHammerAni.Enabled = false;
        Field.BoostHammerObj = hammer;
        hammer.SetActive(false);

        var banner = Path("Shuffle").AddComponent<TweenScale>();
        banner.Enabled = false;
        Field.mTween_Shuffle = banner;

        Field.SetChildBtn(bar);
        Field.SetBtnObject(fade);
        Field.SetBtnObject(Field.SkillPopupBtn);
    }

    private Node Button(Node parent, string name)
    {
        var node = World.CreateNode(name, parent);
        node.AddComponent<Sprite>().SetSize(100f, 100f);
        node.AddComponent<BoxCollider>();
        return node;
    }

    private Node Path(string path)
    {
        var node = Field.Node;
        foreach (var name in path.Split('/')) node = node.FindChild(name) ?? World.CreateNode(name, node);
        return node;
    }
}
