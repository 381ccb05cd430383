/*
 * Builds the object tree of one board cell in code and holds the paths by which it is later
 * searched. Register hands Build to the world's templates; Build lays down the back sprite, lets
 * each builder add its group, and at the end hides the objects that start out of sight. Kit makes
 * whatever part of a path is not there yet, so shared parents such as MissionObj arise on first
 * use. CellData.OnCreated looks up the same constants. Local y grows upward while map rows grow
 * downward, so offsets towards lower rows are negative.
 */
using System.Globalization;
using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>
/// The cell template "Prefabs/UI/Cell": a cell-sized back sprite with a touch collider, its back and front
/// tile, the objects of its obstacles, markers and outline. Everything a cell's set-up shows is hidden here.
/// Big obstacles (gold bars, crayons, combo lights, paintings) stand on their top-left cell and cover the
/// cells right of and below it.
/// </summary>
public static class CellTemplate
{
    public const string Path = "Prefabs/UI/Cell";

    /// <summary>The atlas the cell's sprites draw from.</summary>
    public const string AtlasPath = "Atlas/Board";

    /// <summary>
    /// Paths are relative to the cell's node, with a slash between levels. The builders and
    /// CellData.OnCreated share them, so an object moves in both when its constant changes; a
    /// child's path must still begin with its parent's, because hiding the parent is what hides the
    /// child.
    /// </summary>
    public const string BackTile = "BackTile";
    public const string FrontTile = "FrontTile";
    public const string TorchAnimation = "SpriteAni/Torch";
    public const string GoalUp = "GoalTile/GoalTile_U";
    public const string GoalDown = "GoalTile/GoalTile_D";
    public const string GoalLeft = "GoalTile/GoalTile_L";
    public const string GoalRight = "GoalTile/GoalTile_R";
    public const string ExtendUp = "MissionObj/Extend/Extend_Up";
    public const string ExtendDown = "MissionObj/Extend/Extend_Down";
    public const string ExtendLeft = "MissionObj/Extend/Extend_Left";
    public const string ExtendRight = "MissionObj/Extend/Extend_Right";
    public const string WarpUp = "Warp/Warp_U";
    public const string WarpDown = "Warp/Warp_D";
    public const string WarpLeft = "Warp/Warp_L";
    public const string WarpRight = "Warp/Warp_R";
    public const string Painting = "MissionObj/Painting";
    public const string Painting1x2 = "MissionObj/Painting/1x2";
    public const string Painting2x1 = "MissionObj/Painting/2x1";
    public const string Painting2x2 = "MissionObj/Painting/2x2";
    public const string Painting3x3 = "MissionObj/Painting/3x3";
    public const string Cave = "MissionObj/Cave";
    public const string CaveDoor = "MissionObj/Cave/Door";
    public const string CaveAirplane = "MissionObj/Cave/Obj";
    public const string Prison = "MissionObj/Prison";
    public const string PrisonFront = "MissionObj/Prison/FrontTile";
    public const string ComboLight = "MissionObj/ComboLight";
    public const string ComboLightBack = "MissionObj/ComboLight/bg";
    public const string ComboLightEye = "MissionObj/ComboLight/eye";
    public const string ComboLightLamps = "MissionObj/ComboLight/light";
    public const string GoldBarBackground = "MissionObj/BigCellBG";
    /// <summary>The crayon's background; the name is spelt so in the template.</summary>
    public const string CrayonBackground = "MissionObj/CrayonlBG";
    public const string Bag = "MissionObj/Bag";
    public const string BagClose = "MissionObj/Bag/Bag_Close";
    public const string BagOpen = "MissionObj/Bag/Bag_Open";
    public const string IronBoxA = "MissionObj/IronboxA";
    public const string IronBoxB = "MissionObj/IronboxB";
    public const string Torch = "MissionObj/Torch";
    public const string TorchFront = "MissionObj/Torch/FrontTile";
    public const string GoldBar = "MissionObj/GoldBar";
    public const string GoldBar9 = "MissionObj/GoldBar_9";
    public const string Crayon = "MissionObj/Crayon";
    public const string CrayonPieces = "MissionObj/Crayon/Obj";
    public const string OutLine = "OutLine";

    /// <summary>The outline's groups and their pieces, in the order of <see cref="CellOutLine"/>.</summary>
    public static readonly (string Group, string[] Pieces)[] OutLineGroups =
    [
        ("BigEdge", ["Up_Left", "Up_Right", "Down_Left", "Down_Right"]),
        ("SmallEdge", ["Up_Left", "Up_Right", "Down_Left", "Down_Right"]),
        ("Line", ["Line_Up", "Line_Down", "Line_Left", "Line_Right"]),
        ("ShortLine_V", ["V_UL", "V_UR", "V_DL", "V_DR"]),
        ("ShortLine_H", ["H_UL", "H_UR", "H_DL", "H_DR"]),
    ];

    /// <summary>
    /// Both gold bar counts must be multiples of the column count passed to PieceGrid, 2 and 3, or
    /// the grid is no longer centred.
    /// </summary>
    public const int GoldBarPieces = 6;
    public const int GoldBar9Pieces = 9;
    public const int CrayonPieceCount = 5;
    public const int ComboLampCount = 3;
    public const float TorchFramesPerSecond = 12f;

    // Drawing depths: the board's back layer lies under the blocks (depth 5), the front layer over them. The
    // back sprite keeps depth 0, so its touch collider stays over the screen's catch-all "Fade".
    public const int BackDepth = 0;
    /// <summary>
    /// Higher depths are drawn over lower ones. A painting lies under the back tile, so the tile
    /// covers it; an obstacle's parts lie over its body, and markers over everything else of the
    /// cell.
    /// </summary>
    public const int PaintingDepth = 1;
    public const int BackTileDepth = 2;
    public const int FrontTileDepth = 6;
    public const int ObstacleDepth = 7;
    public const int ObstaclePartDepth = 8;
    public const int MarkerDepth = 9;

    /// <summary>
    /// The width serves as the height too, so cells are treated as square throughout.
    /// </summary>
    private const float Cell = Constant.CELL_WIDTH;
    private const float Half = Cell / 2f;
    private const float OutlineSize = 95f;
    /// <summary>
    /// Half a cell right and half a cell down from the top-left cell's centre is the point where
    /// the four cells of a 2 x 2 obstacle meet.
    /// </summary>
    private static readonly Vector3 TwoByTwoCentre = new(Half, -Half, 0f);

    /// <summary>
    /// Passes Build itself, not a finished tree, under the path by which the template is asked for.
    /// </summary>
    public static void Register(World world) => world.Templates.Register(Path, Build);

    public static Node Build(World world)
    {
        // Without an atlas loader the tree is still built in full, only with a null atlas on its
        // sprites, so the cell's structure does not depend on the art being available.
        var atlas = world.Resources.HasLoader<Atlas>() ? world.Resources.Load<Atlas>(AtlasPath) : null;
        var kit = new Kit(world, atlas);
        var cell = world.CreateNode("Cell");
        var back = cell.AddComponent<Sprite>();
        back.Atlas = atlas;
        back.SetSize(Cell, Cell);
        back.Depth = BackDepth;
        // CellData.SetData looks for this collider on the cell's own node and disables it where
        // the map has no cell.
        cell.AddComponent<BoxCollider>();

        kit.Sprite(cell, BackTile, "", Cell, Cell, BackTileDepth);
        BuildOutline(kit, cell);
        BuildWarps(kit, cell);
        BuildPaintings(kit, cell);
        BuildBigObstacles(kit, cell);
        BuildCellObstacles(kit, cell);
        BuildExtendMarkers(kit, cell);

        var front = kit.Sprite(cell, FrontTile, "", Cell, Cell, FrontTileDepth);
        // Swings between full size and 6 percent larger; z stays at 1 because the tile is flat. It
        // is built disabled, so the tile rests until the pulse is enabled.
        var pulse = front.Node.AddComponent<TweenScale>();
        pulse.From = Vector3.One;
        pulse.To = new Vector3(1.06f, 1.06f, 1f);
        pulse.Duration = 0.6f;
        pulse.Style = TweenStyle.PingPong;
        pulse.Ease = Engine.Tweens.Ease.InOutQuad;
        pulse.Enabled = false;

        var flame = kit.Sprite(cell, TorchAnimation, "Torch_Fire_01", Cell, Cell, ObstaclePartDepth);
        var frames = flame.Node.AddComponent<SpriteAnimation>();
        // Yields the names "Torch_Fire_01" to "Torch_Fire_06"; at 12 frames per second the loop
        // takes half a second. The two-digit format has to match the sprite names.
        frames.SetFrames(Enumerable.Range(1, 6).Select(n => "Torch_Fire_" + n.ToString("00", CultureInfo.InvariantCulture)));
        frames.FramesPerSecond = TorchFramesPerSecond;
        frames.Loop = true;

        BuildGoalMarkers(kit, cell);
        // Has to follow the builders: a path that nothing has built makes Find return null, and
        // the "!" does not prevent the failure. Hiding a parent hides its children as well, but
        // ComboLightEye is also hidden by itself, so it stays out of sight when ComboLight alone
        // is shown. It is looked up after its parent was hidden, so this relies on Find reaching
        // into inactive objects.
        foreach (var path in new[] { TorchAnimation, Painting1x2, Painting2x1, Painting2x2, Painting3x3, Cave, Prison, ComboLight,
                     ComboLightEye, GoldBarBackground, CrayonBackground, IronBoxA, IronBoxB, Torch, GoldBar, GoldBar9, Crayon,
                     ExtendUp, ExtendDown, ExtendLeft, ExtendRight, WarpUp, WarpDown, WarpLeft, WarpRight })
            cell.Find(path)!.SetActive(false);
        return cell;
    }

    // Every piece is a 95 x 95 sprite centred on the cell; the art places the band outside the cell's square.
    private static void BuildOutline(Kit kit, Node cell)
    {
        // Walks the same table that CellOutLine.Bind reads, so a piece added there is built here
        // without further change. Each piece is hidden singly, because the cell later shows them
        // one by one.
        foreach (var (group, pieces) in OutLineGroups)
            foreach (var piece in pieces)
            {
                kit.Sprite(cell, $"{OutLine}/{group}/{piece}", OutlineSprite(group, piece), OutlineSize, OutlineSize, BackTileDepth)
                    .Node.SetActive(false);
            }
    }

    /// <summary>The atlas sprite of an outline piece: "OutLine_Line_Up", "OutLine_ShortLine_V_UL", "OutLine_BigEdge_Up_Left" ...</summary>
    public static string OutlineSprite(string group, string piece) => group switch
    {
        "Line" => "OutLine_" + piece,
        "ShortLine_V" or "ShortLine_H" => $"OutLine_{group}_{piece[2..]}",
        _ => $"OutLine_{group}_{piece}",
    };

    /// <summary>
    /// Warps share the back tile's depth, so they lie under the blocks like the rest of the back
    /// layer.
    /// </summary>
    private static void BuildWarps(Kit kit, Node cell)
    {
        foreach (var (path, sprite) in new[] { (WarpUp, "Warp_Up"), (WarpDown, "Warp_Down"), (WarpLeft, "Warp_Left"), (WarpRight, "Warp_Right") })
            kit.Sprite(cell, path, sprite, Cell, Cell, BackTileDepth);
    }

    private static void BuildPaintings(Kit kit, Node cell)
    {
        // Names give columns by rows. A sprite is centred on its node, so covering n cells from
        // this one takes a shift of (n - 1) / 2 cells: half a cell down for two rows, half a cell
        // right for two columns.
        kit.Sprite(cell, Painting1x2, "Painting_1x2", Cell, 2 * Cell, PaintingDepth).Node.LocalPosition = new Vector3(0f, -Half, 0f);
        kit.Sprite(cell, Painting2x1, "Painting_2x1", 2 * Cell, Cell, PaintingDepth).Node.LocalPosition = new Vector3(Half, 0f, 0f);
        kit.Sprite(cell, Painting2x2, "Painting_2x2", 2 * Cell, 2 * Cell, PaintingDepth).Node.LocalPosition = TwoByTwoCentre;
        // By the same rule three cells need a shift of one whole cell, which puts the centre on
        // the middle cell of the nine.
        kit.Sprite(cell, Painting3x3, "Painting_3x3", 3 * Cell, 3 * Cell, PaintingDepth).Node.LocalPosition = new Vector3(Cell, -Cell, 0f);
    }

    // Gold bars and crayons over their 2 x 2 cells: a boxed background and the pieces a hit takes one by one.
    private static void BuildBigObstacles(Kit kit, Node cell)
    {
        foreach (var (path, sprite) in new[] { (GoldBarBackground, "GoldBar_Box"), (CrayonBackground, "Crayon_Box") })
        {
            // The 4 units taken off leave a margin of 2 on each side of the 2 x 2 area. Sliced
            // drawing keeps the box's borders from being stretched with its middle.
            var box = kit.Sprite(cell, path, sprite, 2 * Cell - 4f, 2 * Cell - 4f, FrontTileDepth);
            box.Kind = SpriteKind.Sliced;
            box.Node.LocalPosition = TwoByTwoCentre;
        }

        // Six ingots in three rows of two, nine in three rows of three, stacked from the bottom row up.
        PieceGrid(kit, cell, GoldBar, GoldBarPieces, 2, 60f, 38f);
        // Three columns need smaller pieces to fit the same area: x runs over -48, 0 and 48, y
        // over 34, 0 and -34.
        PieceGrid(kit, cell, GoldBar9, GoldBar9Pieces, 3, 44f, 28f);

        var crayon = kit.Path(cell, Crayon);
        crayon.LocalPosition = TwoByTwoCentre;
        var pieces = kit.Path(cell, CrayonPieces);
        // Pieces stand 27 apart and are 26 wide, at x = -54, -27, 0, 27 and 54, which leaves gaps
        // of 1. The 2 is the middle index of five, so another piece count needs another middle to
        // stay centred.
        for (var i = 0; i < CrayonPieceCount; i++)
            kit.Sprite(pieces, Name("Crayon", i), "", 26f, 100f, ObstacleDepth).Node.LocalPosition = new Vector3((i - 2) * 27f, 0f, 0f);

        var light = kit.Path(cell, ComboLight);
        light.LocalPosition = TwoByTwoCentre;
        // The plate, the lamps and the eye take rising depths, so the lamps show over the plate
        // and the eye over both. They are children of the shifted ComboLight node and need no
        // offset of their own to be centred.
        kit.Sprite(cell, ComboLightBack, "combolight_bg", 2 * Cell, 2 * Cell, FrontTileDepth);
        kit.Sprite(cell, ComboLightEye, "combo_eye", 100f, 100f, ObstaclePartDepth);
        var lamps = kit.Path(cell, ComboLightLamps);
        for (var i = 0; i < ComboLampCount; i++)
        {
            // Round the eye on the plate's inner ring, the first at the top, then clockwise.
            var angle = MathF.PI / 2f - i * 2f * MathF.PI / ComboLampCount;
            // With three lamps the angles are 90, -30 and -150 degrees, so the lamps stand at
            // about (0, 52), (45, -26) and (-45, -26) from the eye.
            kit.Sprite(lamps, Name("Lamp", i), "combolight_off", 30f, 30f, ObstacleDepth).Node.LocalPosition =
                new Vector3(52f * MathF.Cos(angle), 52f * MathF.Sin(angle), 0f);
        }
    }

    /// <summary>
    /// Lays count equal pieces out in a grid centred on the 2 x 2 area, with gaps of 4 between
    /// columns and 6 between rows. The pieces go under one group node, so the whole stack can be
    /// shown or hidden at once.
    /// </summary>
    private static void PieceGrid(Kit kit, Node cell, string path, int count, int columns, float width, float height)
    {
        var group = kit.Path(cell, path);
        group.LocalPosition = TwoByTwoCentre;
        // Integer division: a count that does not fill its last row would lose that row here, and
        // the grid would sit off centre.
        var rows = count / columns;
        for (var i = 0; i < count; i++)
        {
            // Piece 0 is at the upper left and the index runs along each row before going down.
            // For six pieces of 60 x 38 the steps are 64 and 44, so piece 0 lies at (-32, 44),
            // piece 1 at (32, 44) and piece 5 at (32, -44).
            int row = i / columns, column = i % columns;
            var x = (column - (columns - 1) / 2f) * (width + 4f);
            var y = ((rows - 1) / 2f - row) * (height + 6f);
            kit.Sprite(group, Name("Piece", i), "GoldBar_Piece", width, height, ObstacleDepth).Node.LocalPosition = new Vector3(x, y, 0f);
        }
    }

    private static void BuildCellObstacles(Kit kit, Node cell)
    {
        // Cave body, airplane and door take rising depths, so the door covers the airplane. The
        // names "Obj" and "Door" are relative to the cave node and must agree with CaveAirplane
        // and CaveDoor, by which OnCreated finds them.
        var cave = kit.Sprite(cell, Cave, "Cave_Body", Cell, Cell, FrontTileDepth);
        kit.Sprite(cave.Node, "Obj", "Cave_Airplane", 56f, 56f, ObstacleDepth);
        var door = kit.Sprite(cave.Node, "Door", "Cave_Door", 55f, 55f, ObstaclePartDepth);
        // A filled sprite can be drawn in part, here along its height, so the door can be shown
        // partly open without a second sprite.
        door.Kind = SpriteKind.Filled;
        door.FillDirection = FillDirection.Vertical;

        // Only the front sprite is made here; the Prison node above it arises as an empty parent,
        // and hiding that parent hides the front. Its depth puts it over the cell's front tile.
        kit.Sprite(cell, PrisonFront, "Prison_Lv1", Cell, Cell, ObstacleDepth);
        kit.Sprite(cell, BagClose, "Bag_Close", Cell, Cell, FrontTileDepth);
        kit.Sprite(cell, BagOpen, "Bag_Open", Cell, Cell, FrontTileDepth);
        kit.Sprite(cell, IronBoxA, "Box_Iron_A", Cell, Cell, FrontTileDepth);
        kit.Sprite(cell, IronBoxB, "Box_Iron_B", Cell, Cell, FrontTileDepth);
        kit.Sprite(cell, TorchFront, "Torch_Off", Cell, Cell, FrontTileDepth);
    }

    private static void BuildExtendMarkers(Kit kit, Node cell)
    {
        // Each marker is a full cell in size and centred on the cell, so its place along the side
        // comes from the art and not from an offset.
        foreach (var (path, sprite) in new[] { (ExtendUp, "Extend_Up"), (ExtendDown, "Extend_Down"), (ExtendLeft, "Extend_Left"), (ExtendRight, "Extend_Right") })
            kit.Sprite(cell, path, sprite, Cell, Cell, MarkerDepth);
    }

    // The strip is drawn for the lower side, pointing down; the others are that strip turned.
    private static void BuildGoalMarkers(Kit kit, Node cell)
    {
        // 12 is half of the strip's height of 24, so the strip's outer edge lies exactly on the
        // cell's border.
        const float inset = Half - 12f;
        foreach (var (path, position, turn) in new[]
                 {
                     (GoalUp, new Vector3(0f, inset, 0f), 180f), (GoalDown, new Vector3(0f, -inset, 0f), 0f),
                     (GoalLeft, new Vector3(-inset, 0f, 0f), 270f), (GoalRight, new Vector3(inset, 0f, 0f), 90f),
                 })
        {
            var goal = kit.Sprite(cell, path, "Goalspot", 60f, 24f, MarkerDepth);
            goal.Node.LocalPosition = position;
            // The turn is in degrees, counter-clockwise: 90 makes the downward strip point right,
            // 180 up and 270 left.
            goal.Node.LocalRotation = turn;
        }
    }

    private static string Name(string stem, int i) => stem + i.ToString(CultureInfo.InvariantCulture);

    // Makes objects along paths under a cell and puts sprites of the board atlas on them.
    private sealed class Kit(World world, Atlas? atlas)
    {
        /// <summary>
        /// Adds a new sprite on each call, so a path should be given only once; a second call would
        /// put another sprite on the same object.
        /// </summary>
        public Sprite Sprite(Node under, string path, string name, float width, float height, int depth)
        {
            var sprite = Path(under, path).AddComponent<Sprite>();
            sprite.Atlas = atlas;
            sprite.SpriteName = name;
            sprite.SetSize(width, height);
            sprite.Depth = depth;
            return sprite;
        }

        // Makes the objects along the path that are not there yet.
        public Node Path(Node under, string path)
        {
            // Descends one name at a time and creates only what is missing, so "MissionObj/Cave"
            // and "MissionObj/Torch" end up under one MissionObj. This also lets a parent be made
            // and moved first, with its children added by their full paths afterwards.
            var node = under;
            foreach (var name in path.Split('/'))
                node = node.FindChild(name) ?? world.CreateNode(name, node);
            return node;
        }
    }
}
