/*
 * Looks up by path, when a cell is created, the template objects and components that CellData
 * shows itself with, and keeps them in fields. The object fields hold null until OnCreated has
 * run, so nothing may use them earlier. The paths come from CellTemplate, whose Build makes the
 * objects, so a path and the object built for it must change together. Lookups go through Part,
 * which throws when something is missing, so an incomplete template fails at creation and not
 * later in play.
 */
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;

namespace Kelpo.Game.Board;

// The objects of the cell template a cell shows itself with, found once when the cell is created.
public sealed partial class CellData
{
    public Sprite mImgBack = null!;
    public Sprite mImgBackTile = null!;
    public Sprite mImgFrontTile = null!;
    /// <summary>
    /// Read once in OnCreated, so it keeps the front tile's resting place even if the tile is moved
    /// afterwards.
    /// </summary>
    public Vector3 ImgFrontTIleLocalPos;
    /// <summary>
    /// Also read once in OnCreated; a Vector3 is a copied value, so it does not follow the cell
    /// when that is moved later.
    /// </summary>
    public Vector3 ImgFrontTIleWorldPos;
    /// <summary>The front tile's pulse.</summary>
    public TweenScale mMultiAnimation = null!;
    /// <summary>The lit torch's flame.</summary>
    public SpriteAnimation mTorchSpriteAni = null!;

    public Sprite mGoal_Up = null!;
    public Sprite mGoal_Down = null!;
    public Sprite mGoal_Left = null!;
    public Sprite mGoal_Right = null!;
    public Node mExtend_Up = null!;
    public Node mExtend_Down = null!;
    public Node mExtend_Left = null!;
    public Node mExtend_Right = null!;
    public Node mWarp_Up = null!;
    public Node mWarp_Down = null!;
    public Node mWarp_Left = null!;
    public Node mWarp_Right = null!;

    public Node mPainting_1x2 = null!;
    public Node mPainting_2x1 = null!;
    public Node mPainting_2x2 = null!;
    public Node mPainting_3x3 = null!;
    public Node m_imgCaveObj = null!;
    public Sprite m_imgCaveDoor = null!;
    public Sprite m_imgCaveAirplane = null!;
    public Node PrisonObj = null!;
    public Sprite PrisonFront = null!;
    public Node ComboLightObj = null!;
    public Node mComboBG = null!;
    public Node ComboLightEye = null!;
    /// <summary>The lamps of a combo light, in their order in the template.</summary>
    public List<Sprite> mListComboLightChild = new();
    public Node mGoldbarBG = null!;
    public Node mCrayonBG = null!;
    public Node BagObj = null!;
    public Node mBag_Close = null!;
    public Node mBag_Open = null!;
    public Node mIronBox_Lv1 = null!;
    public Node mIronBox_Lv2 = null!;
    public Node TorchObj = null!;
    public Sprite TorchImg = null!;
    /// <summary>
    /// A struct, so there is no null to test for: until OnCreated binds it, it simply holds no
    /// nodes, and InActiveAllOutLine and SettingOutLine cannot work.
    /// </summary>
    public CellOutLine mOutLine;

    protected override void OnCreated()
    {
        mImgBack = Node.GetComponent<Sprite>() ?? throw Missing("its own sprite");
        mImgBackTile = Part<Sprite>(CellTemplate.BackTile);
        mImgFrontTile = Part<Sprite>(CellTemplate.FrontTile);
        ImgFrontTIleLocalPos = mImgFrontTile.Node.LocalPosition;
        ImgFrontTIleWorldPos = mImgFrontTile.Node.WorldPosition;
        // The pulse sits on the same object as the front tile's sprite, hence the same path; it is
        // switched off so the tile keeps its size until something enables it.
        mMultiAnimation = Part<TweenScale>(CellTemplate.FrontTile);
        mMultiAnimation.Enabled = false;
        // The flame stands under its own branch, not under TorchObj, so hiding TorchObj does not
        // hide it and it has to be switched off by itself.
        mTorchSpriteAni = Part<SpriteAnimation>(CellTemplate.TorchAnimation);
        mTorchSpriteAni.Node.SetActive(false);

        mGoal_Up = Goal(CellTemplate.GoalUp);
        mGoal_Down = Goal(CellTemplate.GoalDown);
        mGoal_Left = Goal(CellTemplate.GoalLeft);
        mGoal_Right = Goal(CellTemplate.GoalRight);
        mExtend_Up = Hidden(CellTemplate.ExtendUp);
        mExtend_Down = Hidden(CellTemplate.ExtendDown);
        mExtend_Left = Hidden(CellTemplate.ExtendLeft);
        mExtend_Right = Hidden(CellTemplate.ExtendRight);
        mWarp_Up = Hidden(CellTemplate.WarpUp);
        mWarp_Down = Hidden(CellTemplate.WarpDown);
        mWarp_Left = Hidden(CellTemplate.WarpLeft);
        mWarp_Right = Hidden(CellTemplate.WarpRight);
        mPainting_1x2 = Hidden(CellTemplate.Painting1x2);
        mPainting_2x1 = Hidden(CellTemplate.Painting2x1);
        mPainting_2x2 = Hidden(CellTemplate.Painting2x2);
        mPainting_3x3 = Hidden(CellTemplate.Painting3x3);

        m_imgCaveObj = Hidden(CellTemplate.Cave);
        // Door and airplane are children of the cave object hidden just above, so they need no
        // hiding of their own.
        m_imgCaveDoor = Part<Sprite>(CellTemplate.CaveDoor);
        m_imgCaveAirplane = Part<Sprite>(CellTemplate.CaveAirplane);
        PrisonObj = Hidden(CellTemplate.Prison);
        PrisonFront = Part<Sprite>(CellTemplate.PrisonFront);
        ComboLightObj = Hidden(CellTemplate.ComboLight);
        mComboBG = Part(CellTemplate.ComboLightBack);
        ComboLightEye = Hidden(CellTemplate.ComboLightEye);
        // Emptied first so that a second run could not list the lamps twice; children without a
        // sprite are passed over.
        mListComboLightChild.Clear();
        foreach (var lamp in Part(CellTemplate.ComboLightLamps).Children)
            if (lamp.GetComponent<Sprite>() is { } sprite) mListComboLightChild.Add(sprite);
        // From here on plain Part is used, which leaves each object as active or inactive as the
        // template made it.
        mGoldbarBG = Part(CellTemplate.GoldBarBackground);
        mCrayonBG = Part(CellTemplate.CrayonBackground);
        BagObj = Part(CellTemplate.Bag);
        mBag_Close = Part(CellTemplate.BagClose);
        mBag_Open = Part(CellTemplate.BagOpen);
        mIronBox_Lv1 = Part(CellTemplate.IronBoxA);
        mIronBox_Lv2 = Part(CellTemplate.IronBoxB);
        TorchObj = Part(CellTemplate.Torch);
        TorchImg = Part<Sprite>(CellTemplate.TorchFront);

        mOutLine = CellOutLine.Bind(Part(CellTemplate.OutLine), Missing);
        // Comes last because it touches both the outline pieces and the four extension markers,
        // which must all be bound by now.
        InActiveAllOutLine();
    }

    /// <summary>
    /// Gives the marker its normal sprite, the counterpart of GoalSpotOnSprite, and unlike Hidden
    /// leaves its active state alone.
    /// </summary>
    private Sprite Goal(string path)
    {
        var goal = Part<Sprite>(path);
        goal.SpriteName = GoalSpotSprite;
        return goal;
    }

    /// <summary>
    /// Finds an object and switches it off, so the cell starts without it whatever state the
    /// template left it in.
    /// </summary>
    private Node Hidden(string path)
    {
        var node = Part(path);
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Paths are relative to the cell's own node; a missing object throws here, so callers never
    /// receive null.
    /// </summary>
    private Node Part(string path) => Node.Find(path) ?? throw Missing($"\"{path}\"");

    /// <summary>
    /// Fails in two distinct ways: the inner Part reports a missing object, this one an object that
    /// lacks the component.
    /// </summary>
    private T Part<T>(string path) where T : class => Part(path).GetComponent<T>() ?? throw Missing($"a {typeof(T).Name} at \"{path}\"");

    /// <summary>
    /// Returns the exception instead of throwing it, so it fits after "?? throw" and can be handed
    /// to CellOutLine.Bind as its factory.
    /// </summary>
    private static InvalidOperationException Missing(string what) => new($"The cell template has no {what}.");
}
