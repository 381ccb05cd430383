using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.Core;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The persistent "PoolList" as the title scene will carry it: the templates of the board's pooled objects, with
/// the block sprites drawn from the block atlas, the pool parents, and the fifteen frame objects whose sprites
/// and frames line blocks, colour bombs and marbles copy. Stored in the central object as the title does.
/// </summary>
public static class StarterPoolList
{
    private const string BlockTemplatePath = "Prefabs/Board/Block";
    private const string PangBlockPath = "Prefabs/Board/PangBlock";
    private const string PangBlock2Path = "Prefabs/Board/PangBlock2";
    private const string PangBombPath = "Prefabs/Board/PangBomb";
    private const string PangBomb2Path = "Prefabs/Board/PangBomb2";

    // The frame sets in the frame objects' order, with their frame counts.
    private static readonly (string Set, int Frames)[] FrameSets =
    [
        ("BlueHorizontal", 8), ("BlueVertical", 8), ("GreenHorizontal", 8), ("GreenVertical", 8),
        ("OrangeHorizontal", 8), ("OrangeVertical", 8), ("PurpleHorizontal", 8), ("PurpleVertical", 8),
        ("RedHorizontal", 8), ("RedVertical", 8), ("YellowHorizontal", 8), ("YellowVertical", 8),
        ("ColorBomb", 20), ("Marble_Off", 8), ("Marble_On", 20),
    ];

    public static void Create(GameManager gm)
    {
        var world = gm.World;
        var blocks = world.Resources.Load<Atlas>("Atlas/Blocks");
        var frameAtlas = world.Resources.Load<Atlas>("Atlas/BlockFrames");
        world.Templates.Register(BlockTemplatePath, w => DrawnBlock(w, blocks));
        world.Templates.Register(PangBlockPath, w => Drawn(PangBlockTemplate.BuildLine(w), blocks));
        world.Templates.Register(PangBlock2Path, w => Drawn(PangBlockTemplate.BuildLargeLine(w), blocks));
        world.Templates.Register(PangBombPath, w => Drawn(PangBlockTemplate.BuildBomb(w), blocks));
        world.Templates.Register(PangBomb2Path, w => Drawn(PangBlockTemplate.BuildDoubleBomb(w), blocks));

        var root = world.CreateNode("PoolList");
        world.KeepAcrossScenes(root);
        var list = root.AddComponent<EffectPoolList>();
        list.oBlockPrefab = BlockTemplatePath;
        list.oPangBlockPrefab = PangBlockPath;
        list.oPangBlock2Prefab = PangBlock2Path;
        list.oPangBombPrefab = PangBombPath;
        list.oPangBomb2Prefab = PangBomb2Path;
        var frames = world.CreateNode("Frames", root);
        frames.SetActive(false);
        list.oPangFrameArray = FrameSets.Select(set => FrameObject(world, frames, frameAtlas, set.Set, set.Frames)).ToArray();

        gm.mPoolList = root;
        gm.mEffectPoolList = list;
        gm.mPoolBlockList = world.CreateNode("Block", root);
        gm.mPoolPangBlockList = world.CreateNode("PangBlock", root);
        gm.mPoolEffectList = world.CreateNode("Effect", root);
        gm.mPoolMissionBlockList = world.CreateNode("MissionBlock", root);
        gm.mPoolColorBombBeam = world.CreateNode("ColorBombBeam", root);
    }

    private static Node DrawnBlock(World world, Atlas? atlas) => Drawn(BlockTemplate.Build(world), atlas);

    // Every sprite of the tree draws from the atlas.
    private static Node Drawn(Node node, Atlas? atlas)
    {
        var sprites = new List<Sprite>();
        node.GetComponentsInChildren(sprites, includeInactive: true);
        foreach (var sprite in sprites) sprite.Atlas = atlas;
        return node;
    }

    private static Node FrameObject(World world, Node parent, Atlas? atlas, string set, int count)
    {
        var node = world.CreateNode(set, parent);
        var names = Enumerable.Range(1, count).Select(n => set + "_" + n.ToString("00", CultureInfo.InvariantCulture)).ToArray();
        var sprite = node.AddComponent<Sprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = names[0];
        var animation = node.AddComponent<SpriteAnimation>();
        animation.Atlas = atlas;
        animation.SetFrames(names);
        return node;
    }
}
