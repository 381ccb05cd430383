using Kelpo.Engine;
using Kelpo.Engine.Rendering;
using Kelpo.Engine.UI;

namespace Kelpo.Game.UI;

/// <summary>
/// The pictures of the goals and of the flying mission icons. A goal shows a HUD goal icon, a block or a tile,
/// and each name lives in one atlas, so a sprite takes the first of the HUD, block and board atlases that holds it.
/// </summary>
internal static class GoalIcons
{
    private static readonly string[] AtlasPaths = ["Atlas/HUD", "Atlas/Blocks", "Atlas/Board"];

    /// <summary>Shows <paramref name="name"/> on <paramref name="sprite"/>; an empty name shows nothing.</summary>
    public static void Show(Sprite sprite, string name)
    {
        sprite.SpriteName = name;
        if (AtlasOf(sprite.World, name) is { } atlas) sprite.Atlas = atlas;
    }

    /// <summary>The atlas that draws <paramref name="name"/>, or nothing (headless, or no atlas holds it).</summary>
    public static Atlas? AtlasOf(World world, string name)
    {
        if (name.Length == 0 || !world.Resources.HasLoader<Atlas>()) return null;
        foreach (var path in AtlasPaths)
            if (world.Resources.Load<Atlas>(path) is { } atlas && atlas.Find(name) != null) return atlas;
        return null;
    }
}
