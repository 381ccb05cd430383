using System.Numerics;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>The scene objects the board is built into: the pool list with its templates, and the game screen's board parts.</summary>
public static class BoardObjects
{
    public const string BlockTemplate = "Board/Block";
    public const string PangBlockTemplate = "Board/PangBlock";
    public const string PangBlock2Template = "Board/PangBlock2";
    public const string PangBombTemplate = "Board/PangBomb";
    public const string PangBomb2Template = "Board/PangBomb2";
    public const int FrameObjectCount = 15;

    /// <summary>Start point 1, the top-left cell of a map placed there.</summary>
    public static readonly Vector3 FirstStartPoint = new(-300f, 300f, 0f);

    /// <summary>The persistent "PoolList" with its pool parents and templates, stored in the central object as the title does.</summary>
    public static void CreatePoolList(GameManager gm)
    {
        var world = gm.World;
        CellTemplate.Register(world);
        world.Templates.Register(BlockTemplate, Kelpo.Game.Board.BlockTemplate.Build);
        world.Templates.Register(PangBlockTemplate, Kelpo.Game.Board.PangBlockTemplate.BuildLine);
        world.Templates.Register(PangBlock2Template, Kelpo.Game.Board.PangBlockTemplate.BuildLargeLine);
        world.Templates.Register(PangBombTemplate, Kelpo.Game.Board.PangBlockTemplate.BuildBomb);
        world.Templates.Register(PangBomb2Template, Kelpo.Game.Board.PangBlockTemplate.BuildDoubleBomb);

        var root = world.CreateNode("PoolList");
        world.KeepAcrossScenes(root);
        var frames = world.CreateNode("Frames", root);
        var list = root.AddComponent<EffectPoolList>();
        list.oBlockPrefab = BlockTemplate;
        list.oPangBlockPrefab = PangBlockTemplate;
        list.oPangBlock2Prefab = PangBlock2Template;
        list.oPangBombPrefab = PangBombTemplate;
        list.oPangBomb2Prefab = PangBomb2Template;
        list.oPangFrameArray = Enumerable.Range(0, FrameObjectCount).Select(k =>
        {
            var frame = world.CreateNode("Frame" + k, frames);
            frame.AddComponent<Sprite>().SpriteName = FrameSprite(k);
            frame.AddComponent<SpriteAnimation>();
            return frame;
        }).ToArray();

        gm.mPoolList = root;
        gm.mEffectPoolList = list;
        gm.mPoolBlockList = world.CreateNode("Block", root);
        gm.mPoolPangBlockList = world.CreateNode("PangBlock", root);
    }

    /// <summary>
    /// The game screen with what the board build reads: start points 1 to 9 on the grid of maps three wide
    /// (675 units apart), the cell and block parents, and "Center/Block".
    /// </summary>
    public static FieldUI CreateFieldUI(GameManager gm)
    {
        var world = gm.World;
        // The bare screen is made without the title having run: its hand-over to the title is recorded, not made.
        gm.FieldHooks = new UI.Field.RecordingFieldHooks();
        var screen = world.CreateNode("FieldUI");
        var field = screen.AddComponent<FieldUI>();
        var startPoints = world.CreateNode("StartPoint", screen);
        for (var p = 1; p <= FieldUI.StartPointCount; p++)
        {
            var point = world.CreateNode("StartPoint" + p, startPoints);
            point.LocalPosition = FirstStartPoint + new Vector3(Constant.MAP_WIDTH * ((p - 1) % 3), -Constant.MAP_HEIGHT * ((p - 1) / 3), 0f);
            field.mStartPoint[p - 1] = point;
        }
        var list = Path(world, screen, "Center", "Block", "List");
        field.mCellListObj = world.CreateNode("CellList", list);
        field.mBlockListObj = world.CreateNode("BlockList", list);
        gm.mFieldUI = field;
        return field;
    }

    /// <summary>The sprite of frame object <paramref name="k"/>, which tells which one a block's frame sprite took.</summary>
    public static string FrameSprite(int k) => "Frame" + k.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The board colours in board order, as the game screen fills them.</summary>
    public static readonly BlockType[] Colours =
        [BlockType.RedBlock, BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock, BlockType.PurpleBlock];

    private static Node Path(World world, Node root, params string[] names)
    {
        var node = root;
        foreach (var name in names) node = world.CreateNode(name, node);
        return node;
    }
}
