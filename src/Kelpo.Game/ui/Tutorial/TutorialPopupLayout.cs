using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.UI.Tutorial;

/// <summary>
/// The template "Prefabs/UI/TutorialPopup": a framed popup with the title "Title/bg/Label", the mock board
/// "CellBlockPanel" (5 x 5 cells and blocks on a 75-unit grid, cut to the board), the description
/// "Disc/DiscLabel" and the check button "BtnCheck" with "CheckLabel". Every list the lessons address is here
/// with the counts <see cref="TutorialPopupUI"/> checks when it binds.
/// </summary>
internal static class TutorialPopupLayout
{
    public const int Depth = 40;
    public const int BoardDepth = Depth + 1;
    public const int ColorBombDepth = Depth + 2;

    /// <summary>The panel depth of the pooled effects while a lesson shows them.</summary>
    public const int EffectDepth = Depth + 3;

    public const float CellSize = 75f;
    public const float BoardScale = 1.4f;
    public const float BoardY = 70f;

    /// <summary>
    /// A refill waits this far above the cell it drops into: five rows and a half, so that even the refills of the
    /// bottom row wait wholly outside the board's cut.
    /// </summary>
    public const float RefillRise = 5.5f * CellSize;

    /// <summary>
    /// The colours the refills start with: a lesson that drops a refill it does not paint drops a block rather
    /// than a hole. Along a row of refills the colours go round in this order, one further back each row down, so
    /// the refills of a column differ.
    /// </summary>
    public static readonly string[] RefillColours = ["Red", "Yellow", "Green", "Blue", "Purple"];

    /// <summary>Refill 25, the point collected blocks float to: just above the board's top middle.</summary>
    public static readonly Vector3 CollectPoint = new(0f, 3.5f * CellSize, 0f);

    public const int Blocks = 25, Refills = 26, Cells = 25, Extends = 3;
    public const int LineSprites = 4, LargeLineSprites = 4, Beams = 7, GoldPieces = 6, Coins = 3;

    // Drawing depths inside the board's panel.
    public const int BackdropDepth = 1, CellDepth = 2, OutlineDepth = 3, PaintingDepth = 5, BackTileDepth = 6, BlockDepth = 7;
    public const int FrameDepth = 8, FrontTileDepth = 9, SparkDepth = 10, TorchDepth = 11, MarkerDepth = 12;
    public const int FloatDepth = 20, SweepDepth = 22, BlastDepth = 24, PieceDepth = 26, FingerDepth = 30;

    private static readonly Vector4 BlastTint = new(1f, 0.78f, 0.35f, 0.85f);
    private static readonly Vector4 DiscInk = new(0.12f, 0.16f, 0.38f, 1f);

    /// <summary>Where cell <paramref name="index"/> stands on the board, row 0 at the top.</summary>
    public static Vector3 CellPosition(int index) =>
        new((index % 5 - 2) * CellSize, (2 - index / 5) * CellSize, 0f);

    public static void Register(World world) => world.Templates.Register(TutorialPopupUI.TemplatePath, Build);

    public static Node Build(World world)
    {
        var popup = new LayoutKit(world, "Atlas/Popup");
        var root = popup.Node("TutorialPopup", null);
        root.AddComponent<Panel>().Depth = Depth;
        PopupParts.Shield(popup, root, "BackSprite", Depth - 1);
        popup.Sprite(popup.Node("Frame", root), "Popup_Frame", 660f, 1010f);

        PopupParts.Heading(popup, popup.Node("bg", popup.Node("Title", root, 0f, 470f)));
        var disc = popup.Node("Disc", root, 0f, -300f);
        popup.Sprite(disc, "Popup_Inset", 590f, 170f).Depth = 1;
        var discLabel = popup.Label(popup.Node("DiscLabel", disc), 30f, 550f, 150f, DiscInk);
        discLabel.Depth = 2;
        discLabel.LineSpacing = 4f;
        var button = popup.Node("BtnCheck", root, 0f, -435f);
        popup.Button(button, "Btn_Green", 280f, 92f).Depth = 1;
        var check = popup.Label(popup.Node("CheckLabel", button, 0f, 3f), 34f, 240f, 60f, PopupParts.White);
        check.OutlineColor = new Vector4(0.1f, 0.2f, 0.35f, 1f);
        check.OutlineWidth = 2f;
        check.Depth = 2;

        BuildBoard(world, root);
        root.AddComponent<TutorialPopupUI>();
        return root;
    }

    private static void BuildBoard(World world, Node root)
    {
        var blocks = new LayoutKit(world, "Atlas/Blocks");
        var frames = new LayoutKit(world, "Atlas/BlockFrames");
        var board = new LayoutKit(world, "Atlas/Board");
        var effects = new LayoutKit(world, "Atlas/Effects");
        var hud = new LayoutKit(world, "Atlas/HUD");
        var finger = world.Resources.HasLoader<ITexture>() ? world.Resources.Load<ITexture>(TutorialPopupUI.FingerTexture) : null;

        var panelNode = board.Node("CellBlockPanel", root, 0f, BoardY);
        panelNode.LocalScale = new Vector3(BoardScale);
        var panel = panelNode.AddComponent<Panel>();
        panel.Depth = BoardDepth;
        panel.SetClipRegion(0f, 0f, 5f * CellSize + 20f, 5f * CellSize + 20f);

        var defaultPanel = board.Node("DefaultPanel", panelNode);
        // Under the cells the game screen's backdrop, which a missing cell shows as on the board.
        hud.Sprite(hud.Node("BoardBG", defaultPanel), "Game_Background", 5f * CellSize, 5f * CellSize).Depth = BackdropDepth;
        var cellList = board.Node("List_Cell", defaultPanel);
        for (var i = 0; i < Cells; i++) Cell(board, cellList, i);
        var blockList = board.Node("List_Block", defaultPanel);
        for (var i = 0; i < Blocks; i++) Block(blocks, frames, finger, blockList, "Block" + i, CellPosition(i), "");
        var refillList = board.Node("List_NewBlock", defaultPanel);
        for (var i = 0; i < Refills; i++)
        {
            var at = i < Cells ? CellPosition(i) + new Vector3(0f, RefillRise, 0f) : CollectPoint;
            Block(blocks, frames, finger, refillList, "NewBlock" + i, at, RefillColours[(i - i / 5) % RefillColours.Length]);
        }
        // The extension markers stand as on the board: on the cells above the row the board extends into,
        // pointing down at it.
        var extendList = board.Node("List_Extend", defaultPanel);
        for (var i = 0; i < Extends; i++)
        {
            var above = CellPosition(TutorialPopupUI.ExtendFirstCell - 5 + i);
            board.Sprite(board.Node("Extend" + i, extendList, above.X, above.Y), "Extend_Down", CellSize, CellSize).Depth = MarkerDepth;
        }
        var bigCell = board.Node("BigCellBG", defaultPanel, -CellSize / 2f, CellSize / 2f);
        board.Sprite(bigCell, "GoldBar_Box", 2f * CellSize - 4f, 2f * CellSize - 4f).Depth = BackTileDepth;

        var lines = board.Node("List_PangBlock", panelNode);
        for (var i = 0; i < LineSprites; i++) Simple(blocks, blocks.Node("PangBlock" + i, lines), "BlueVertical", 68f, SweepDepth);
        var largeLines = board.Node("List_PangBlock2", panelNode);
        for (var i = 0; i < LargeLineSprites; i++)
        {
            var set = i < 2 ? "RedHorizontal" : "RedVertical";
            var texture = frames.Node("Texture", frames.Node("PangBlock2_" + i, largeLines));
            Simple(frames, texture, set + "_01", CellSize, SweepDepth);
            FrameLoop(frames, texture, set, 8, 8f);
        }
        for (var i = 0; i < 2; i++)
        {
            var blast = Simple(effects, effects.Node(i == 0 ? "Bomb_Blast" : "Bomb_Blast2", panelNode), "effect_ring", 5f * CellSize, BlastDepth);
            blast.Color = BlastTint;
        }

        // The beams are drawn in world units: their list undoes the UI root's and the board's scales.
        var beams = board.Node("List_ColorBombBeam", panelNode);
        beams.LocalScale = new Vector3(1f / (Constant.UIROOT_SCALE * BoardScale));
        for (var i = 0; i < Beams; i++) world.Templates.Instantiate(EffectTemplatePaths.ColorBombBeam, beams);

        var bombPanel = frames.Node("ColorBombPanel", panelNode);
        bombPanel.AddComponent<Panel>().Depth = ColorBombDepth;
        var jewel = frames.Node("jewel_Action", bombPanel);
        Simple(frames, jewel, "ColorBomb_01", CellSize, 1);
        FrameLoop(frames, jewel, "ColorBomb", 20, 40f);

        Simple(board, board.Node("PaintingPanel", panelNode), "Painting_2x2", 2f * CellSize, PieceDepth);
        var gold = board.Node("List_Gold", panelNode);
        for (var i = 0; i < GoldPieces; i++) Simple(board, board.Node("Gold" + i, gold), "GoldBar_Piece", 60f, PieceDepth, 38f);
        var coins = hud.Node("List_Coin", panelNode);
        for (var i = 0; i < Coins; i++) Simple(hud, hud.Node("Coin" + i, coins), "Bag_Coin", 40f, PieceDepth);
    }

    private static void Block(LayoutKit blocks, LayoutKit frames, ITexture? finger, Node list, string name, Vector3 at, string sprite)
    {
        var node = blocks.Node(name, list, at.X, at.Y);
        Simple(blocks, blocks.Node("BaseImg", node), sprite, 68f, BlockDepth);
        var frame = frames.Node("SpriteImg", node);
        Simple(frames, frame, "", CellSize, FrameDepth);
        var animation = frame.AddComponent<SpriteAnimation>();
        animation.Atlas = frames.Atlas();
        Simple(blocks, blocks.Node("boomSpark", node, 22f, 22f), "Bomb_Spark", 32f, SparkDepth);
        var hand = blocks.Node("finger", node, 30f, -30f);
        var texture = hand.AddComponent<TextureWidget>();
        texture.Texture = finger;
        texture.SetSize(96f, 96f);
        texture.Depth = FingerDepth;
    }

    private static void Cell(LayoutKit board, Node list, int index)
    {
        var at = CellPosition(index);
        var cell = board.Node("Cell" + index, list, at.X, at.Y);
        Simple(board, cell, TutorialPopupUI.CellSpriteName, CellSize, CellDepth);
        Simple(board, board.Node("BackTile", cell), "", CellSize, BackTileDepth);
        Simple(board, board.Node("FrontTile", cell), "", CellSize, FrontTileDepth);
        var painting = board.Node("2x2", board.Node("Painting", cell), CellSize / 2f, -CellSize / 2f);
        Simple(board, painting, "Painting_2x2", 2f * CellSize, PaintingDepth);
        var torch = board.Node("SpriteAni", cell);
        Simple(board, torch, "Torch_Fire_01", CellSize, TorchDepth);
        FrameLoop(board, torch, "Torch_Fire", 6, 12f);
        var goldBar = board.Node("GoldBar", cell);
        if (index == TutorialPopupUI.GoldBarCell)
            for (var i = 0; i < GoldPieces; i++)
                Simple(board, board.Node("Piece" + i, goldBar, CellSize / 2f + (i % 2 - 0.5f) * 62f, -CellSize / 2f + (1 - i / 2) * 44f),
                    "GoldBar_Piece", 60f, PieceDepth - 1, 38f);
        // A cave as on the board: its airplane behind a door that slides up as it empties.
        var cave = board.Node("Cave", cell);
        Simple(board, cave, "Cave_Body", CellSize, FrontTileDepth);
        Simple(board, board.Node("Obj", cave), "Cave_Airplane", 56f, FrontTileDepth + 1);
        var door = Simple(board, board.Node("Door", cave), "Cave_Door", 55f, FrontTileDepth + 2);
        door.Kind = SpriteKind.Filled;
        door.FillDirection = FillDirection.Vertical;
        var outline = board.Node("OutLine", cell);
        foreach (var (group, pieces) in TutorialOutline.Groups)
        {
            var groupNode = board.Node(group, outline);
            foreach (var piece in pieces)
            {
                var (width, height) = OutlineSize(group, piece);
                Simple(board, board.Node(piece, groupNode), CellTemplate.OutlineSprite(group, piece), width, OutlineDepth, height);
            }
        }
        Simple(board, board.Node("GoalTile_D", board.Node("GoalTile", cell), 0f, -CellSize / 2f + 6f), "Goalspot", 60f, MarkerDepth, 24f);
    }

    // A side's band covers the middle of its picture; the mock board has no short lines to finish it, so the
    // sides are stretched along themselves until the band spans the whole cell.
    private static (float Width, float Height) OutlineSize(string group, string piece)
    {
        const float Piece = 95f, Stretched = Piece * CellSize / (CellSize - 40f);
        if (group != "Line") return (Piece, Piece);
        return piece is "Line_Up" or "Line_Down" ? (Stretched, Piece) : (Piece, Stretched);
    }

    private static Sprite Simple(LayoutKit kit, Node node, string spriteName, float width, int depth, float? height = null)
    {
        var sprite = node.AddComponent<Sprite>();
        sprite.Atlas = kit.Atlas();
        sprite.SpriteName = spriteName;
        sprite.SetSize(width, height ?? width);
        sprite.Depth = depth;
        return sprite;
    }

    private static void FrameLoop(LayoutKit kit, Node node, string set, int count, float fps)
    {
        var animation = node.AddComponent<SpriteAnimation>();
        animation.Atlas = kit.Atlas();
        animation.SetFrames(Enumerable.Range(1, count).Select(n => set + "_" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture)));
        animation.FramesPerSecond = fps;
        animation.Loop = true;
    }
}
