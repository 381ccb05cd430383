/*
 * Finds the objects of the built popup template and keeps them in the arrays and fields that the
 * lessons address by number. CellBlockInit makes the whole pass: Require resolves a path or
 * throws, Entries turns a list's children into an array, and BindBlock and BindCell gather the
 * parts of one block or cell. It has to run before a lesson paints or moves anything, since the
 * lessons index mListBlock and mListCell directly. The counts come from TutorialPopupLayout, which
 * also builds the template, so both sides follow one set of constants.
 */
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

// Binding the template's objects, once per popup object. The counts the lessons address are checked here, so a
// short template is named at once rather than failing inside a lesson's step.
public sealed partial class TutorialPopupUI
{
    public const string PanelPath = "CellBlockPanel";
    public const string DefaultPanelPath = PanelPath + "/DefaultPanel";
    public const string CellSpriteName = "TileDefault";

    /// <summary>The cell whose gold-bar group holds the bar's six pieces.</summary>
    public const int GoldBarCell = 6;

    /// <summary>Binds every entry of the template, hides the pieces that start hidden and sets <see cref="bInit"/>.</summary>
    public void CellBlockInit()
    {
        var panel = Require(Node, PanelPath);
        var board = Require(Node, DefaultPanelPath);
        mListBlock = Entries(board, "List_Block", TutorialPopupLayout.Blocks, BindBlock);
        mListNewBlock = Entries(board, "List_NewBlock", TutorialPopupLayout.Refills, BindBlock);
        mListCell = Entries(board, "List_Cell", TutorialPopupLayout.Cells, BindCell);
        mListPangBlock = Entries(panel, "List_PangBlock", TutorialPopupLayout.LineSprites,
            n => new strBlock { obj = n, imgBlock = n.GetComponent<Sprite>() });
        // Here the picture and its animation sit on the child "Texture", so the entry fills
        // img2DSprite and img2DSpriteAnim and leaves imgBlock unset, the reverse of the list
        // above.
        mListPangBlock2 = Entries(panel, "List_PangBlock2", TutorialPopupLayout.LargeLineSprites, n =>
        {
            var texture = Require(n, "Texture");
            return new strBlock { obj = n, img2DSprite = texture.GetComponent<Sprite>(), img2DSpriteAnim = texture.GetComponent<SpriteAnimation>() };
        });
        mBombBlast = Hidden(Require(panel, "Bomb_Blast"));
        mBombBlast2 = Hidden(Require(panel, "Bomb_Blast2"));
        mListColorBombBeam = Entries(panel, "List_ColorBombBeam", TutorialPopupLayout.Beams,
            n => n.GetComponent<ColorBombBeam>() ?? throw Missing("a colour-bomb beam on " + n.Name));
        mColorBombSpriteAni = Hidden(Require(panel, "ColorBombPanel/jewel_Action"));
        mPainting = Hidden(Require(panel, "PaintingPanel"));
        // The one list whose length must match exactly; the others accept spare entries.
        mListExtend = Entries(board, "List_Extend", TutorialPopupLayout.Extends, n => n, exactly: true);
        mListGold = Entries(panel, "List_Gold", TutorialPopupLayout.GoldPieces, n => n);
        mListCoin = Entries(panel, "List_Coin", TutorialPopupLayout.Coins, n => n);
        // Runs after mListCell is filled, because it reads entry 6. The layout gives gold pieces
        // to that cell alone, so the other cells' empty groups are not checked.
        if (mListCell[GoldBarCell].goldBar.Children.Count < TutorialPopupLayout.GoldPieces)
            throw Missing($"{TutorialPopupLayout.GoldPieces} gold-bar pieces in cell {GoldBarCell}");
        TitleLabel = Require(Node, "Title/bg/Label").GetComponent<Label>();
        mDiscLabel = Require(Node, "Disc/DiscLabel").GetComponent<Label>();
        ConfirmLabel = Require(Node, "BtnCheck/CheckLabel").GetComponent<Label>();
        mBigCellBG = Hidden(Require(board, "BigCellBG"));
        // Set last, so a binding that throws part-way does not mark the popup as ready.
        bInit = true;
    }

    /// <summary>The object at <paramref name="path"/> under <paramref name="parent"/>; a template without it is named in the error.</summary>
    public static Node Require(Node parent, string path) =>
        parent.Find(path) ?? throw Missing($"\"{path}\" under \"{parent.Name}\"");

    /// <summary>
    /// The array follows child order, so a child's position in the list, not its name, is the index
    /// the lessons use. Children beyond the count are bound too unless exactly is set.
    /// </summary>
    private static T[] Entries<T>(Node parent, string path, int count, Func<Node, T> bind, bool exactly = false)
    {
        var list = Require(parent, path).Children;
        if (list.Count < count || (exactly && list.Count != count))
            throw Missing($"{(exactly ? "exactly" : "at least")} {count} entries in \"{path}\" (it has {list.Count})");
        return list.Select(bind).ToArray();
    }

    /// <summary>
    /// Serves board blocks and refills alike. originPos records where the template placed the node,
    /// so it must be read before a lesson moves it: block 0 has y = 150, refill 0 has 150 + 412.5 =
    /// 562.5.
    /// </summary>
    private static strBlock BindBlock(Node node)
    {
        var frame = Hidden(Require(node, "SpriteImg"));
        return new strBlock
        {
            obj = node,
            imgBlock = Require(node, "BaseImg").GetComponent<Sprite>(),
            img2DSprite = frame.GetComponent<Sprite>(),
            img2DSpriteAnim = frame.GetComponent<SpriteAnimation>(),
            boomSpark = Hidden(Require(node, "boomSpark")),
            finger = Hidden(Require(node, "finger")).GetComponent<TextureWidget>(),
            originPos = node.LocalPosition,
        };
    }

    private static strCell BindCell(Node node)
    {
        var cave = Require(node, "Cave");
        var cell = new strCell
        {
            obj = node,
            sprite = node.GetComponent<Sprite>(),
            backTile = SpriteAt(node, "BackTile"),
            frontTile = SpriteAt(node, "FrontTile"),
            paintinig = Require(node, "Painting/2x2"),
            torch = Require(node, "SpriteAni"),
            goldBar = Require(node, "GoldBar"),
            cave = cave,
            door = SpriteAt(cave, "Door"),
            goalMarker = Require(node, "GoalTile/GoalTile_D"),
            outline = TutorialOutline.Bind(Require(node, "OutLine")),
        };
        cell.frontTile.SpriteName = "";
        return cell;
    }

    /// <summary>
    /// Fails separately for a missing object and for an object without a sprite, so the error tells
    /// which one the template lacks.
    /// </summary>
    private static Sprite SpriteAt(Node parent, string path) =>
        Require(parent, path).GetComponent<Sprite>() ?? throw Missing($"a sprite on \"{path}\"");

    /// <summary>
    /// Returns the node it switches off, so a lookup can be hidden and stored in one expression.
    /// </summary>
    private static Node Hidden(Node node)
    {
        node.SetActive(false);
        return node;
    }

    /// <summary>
    /// Builds the exception without throwing it, which lets callers write it after "?? throw".
    /// </summary>
    private static InvalidOperationException Missing(string what) =>
        new($"The tutorial popup's template lacks {what}.");
}
