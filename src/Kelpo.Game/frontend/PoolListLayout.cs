using System.Globalization;
using Kelpo.Engine;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Board;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Frontend;

/// <summary>
/// The persistent "PoolList" that the title scene carries: the templates of the board's pooled objects, with the
/// block sprites drawn from the block atlas, the pool parents "Block", "PangBlock", "Effect", "MissionBlock" and
/// "ColorBombBeam", and the fifteen frame objects whose sprites and frames line blocks, colour bombs and marbles
/// copy. The title's set-up finds it and stores its parts in the central object.
/// </summary>
public static class PoolListLayout
{
    public const string RootName = "PoolList";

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

    public static void Register(World world)
    {
        world.Templates.Register(BlockTemplatePath, w => Drawn(BlockTemplate.Build(w), BlockAtlas(w)));
        world.Templates.Register(PangBlockPath, w => Drawn(PangBlockTemplate.BuildLine(w), BlockAtlas(w)));
        world.Templates.Register(PangBlock2Path, w => Drawn(PangBlockTemplate.BuildLargeLine(w), BlockAtlas(w)));
        world.Templates.Register(PangBombPath, w => Drawn(PangBlockTemplate.BuildBomb(w), BlockAtlas(w)));
        world.Templates.Register(PangBomb2Path, w => Drawn(PangBlockTemplate.BuildDoubleBomb(w), BlockAtlas(w)));
    }

    /// <summary>Makes the pool list unless it exists, kept across scene changes, so a title loaded again finds the one it made before.</summary>
    public static void Ensure(World world)
    {
        if (world.FindRoot(RootName) != null) return;
        var root = world.CreateNode(RootName);
        world.KeepAcrossScenes(root);
        var list = root.AddComponent<EffectPoolList>();
        list.oBlockPrefab = BlockTemplatePath;
        list.oPangBlockPrefab = PangBlockPath;
        list.oPangBlock2Prefab = PangBlock2Path;
        list.oPangBombPrefab = PangBombPath;
        list.oPangBomb2Prefab = PangBomb2Path;
        list.oPangBombEffect = EffectTemplatePaths.BombBlast;
        list.oPangBomb2Effect = EffectTemplatePaths.BombBombBlast;
        var frames = world.CreateNode("Frames", root);
        frames.SetActive(false);
        var frameAtlas = LoadAtlas(world, "Atlas/BlockFrames");
        list.oPangFrameArray = FrameSets.Select(set => FrameObject(world, frames, frameAtlas, set.Set, set.Frames)).ToArray();
        foreach (var parent in new[] { "Block", "PangBlock", "Effect", "MissionBlock", "ColorBombBeam" }) world.CreateNode(parent, root);
    }

    private static Atlas? BlockAtlas(World world) => LoadAtlas(world, "Atlas/Blocks");

    // A world that cannot load atlases (headless) gets sprites without pictures.
    private static Atlas? LoadAtlas(World world, string path) =>
        world.Resources.HasLoader<Atlas>() ? world.Resources.Load<Atlas>(path) : null;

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
