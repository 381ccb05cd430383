using Kelpo.Engine;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;

namespace Kelpo.Game.Board;

/// <summary>The large line projectile's pictures, one per base colour: a comet that flies left, head first.</summary>
public static class LineProjectileTextures
{
    public const string Folder = "Texture/PangBlock2/linepang2_";

    /// <summary>The picture's size in UI units.</summary>
    public const float Width = 256f;
    public const float Height = 128f;

    /// <summary>The resource path of a base colour's picture; nothing for any other kind.</summary>
    public static string? PathOf(BlockType colour) => colour switch
    {
        BlockType.RedBlock => Folder + "red",
        BlockType.OrangeBlock => Folder + "orange",
        BlockType.YellowBlock => Folder + "yellow",
        BlockType.GreenBlock => Folder + "green",
        BlockType.BlueBlock => Folder + "blue",
        BlockType.PurpleBlock => Folder + "purple",
        _ => null,
    };

    /// <summary>Puts the picture of <paramref name="colour"/> into <paramref name="texture"/>; another kind, or a world that draws no textures, leaves it as it is.</summary>
    public static void SettingPangBlock2Texture(World world, TextureWidget texture, BlockType colour)
    {
        if (PathOf(colour) is not { } path || !world.Resources.HasLoader<ITexture>()) return;
        if (world.Resources.Load<ITexture>(path) is { } picture) texture.Texture = picture;
    }
}
