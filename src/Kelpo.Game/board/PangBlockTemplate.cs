using Kelpo.Engine;
using Kelpo.Engine.Nodes;
using Kelpo.Engine.UI;

namespace Kelpo.Game.Board;

/// <summary>
/// The pooled projectile objects: a sprite with a collider; the small line projectile trails "Trail", the
/// large one carries its line picture in "Texture".
/// </summary>
public static class PangBlockTemplate
{
    public const string Trail = "Trail";
    public const string TrailSprite = "Line_Trail";
    public const string Texture = "Texture";

    /// <summary>Drawing depth of projectiles, above the blocks.</summary>
    public const int Depth = 9;

    /// <summary>The trail's size: a streak along the flight, behind the projectile.</summary>
    public const float TrailWidth = 24f;
    public const float TrailLength = 96f;

    public static Node BuildLine(World world)
    {
        var node = Build(world, "PangBlock");
        var trail = world.CreateNode(Trail, node).AddComponent<Sprite>();
        trail.SpriteName = TrailSprite;
        trail.SetSize(TrailWidth, TrailLength);
        trail.Depth = Depth - 1;
        trail.Node.SetActive(false);
        return node;
    }

    public static Node BuildLargeLine(World world)
    {
        var node = Build(world, "PangBlock2");
        var texture = world.CreateNode(Texture, node).AddComponent<TextureWidget>();
        texture.SetSize(LineProjectileTextures.Width, LineProjectileTextures.Height);
        texture.Depth = Depth;
        return node;
    }

    public static Node BuildBomb(World world) => Build(world, "PangBomb");

    public static Node BuildDoubleBomb(World world) => Build(world, "PangBomb2");

    private static Node Build(World world, string name)
    {
        var node = world.CreateNode(name);
        var sprite = node.AddComponent<Sprite>();
        sprite.SetSize(BlockData.BaseSize, BlockData.BaseSize);
        sprite.Depth = Depth;
        node.AddComponent<BoxCollider>();
        return node;
    }
}
