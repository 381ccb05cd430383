/*
 * Turns an atlas plan into a packed sheet image and a matching text description, then stores both
 * under a root folder. Build works in memory: it rejects repeated names, packs, renders each
 * sprite into its place and describes the same placements. Write calls Build and saves the pair.
 */
using System.Numerics;
using Kelpo.Engine.Rendering;
using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>Renders an atlas plan into its sheet and its description, in the engine's atlas format.</summary>
public static class AtlasWriter
{
    /// <summary>
    /// Whoever calls Build owns Sheet and must dispose it, as Write does.
    /// </summary>
    public sealed record Output(SKBitmap Sheet, string Description);

    public static Output Build(AtlasPlan plan)
    {
        // Names key the placement lookup below, so a repeat is refused here with a message naming
        // the atlas and sprite.
        var duplicate = plan.Sprites.GroupBy(s => s.Name).FirstOrDefault(g => g.Count() > 1);
        if (duplicate != null) throw new InvalidOperationException($"{plan.Path} names \"{duplicate.Key}\" twice.");

        var packed = SheetPacker.Pack(plan.Sprites);
        var sheet = new SKBitmap(new SKImageInfo(packed.Width, packed.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        sheet.Erase(SKColors.Transparent);
        foreach (var p in packed.Placements)
        {
            using var picture = SpriteRenderer.Render(p.Art);
            Pixels.CopyExtruded(picture, sheet, p.X, p.Y);
        }

        // Listed in the plan's order, so related sprites stay together in the text.
        var where = packed.Placements.ToDictionary(p => p.Art.Name);
        var sprites = plan.Sprites.Select(art =>
        {
            var p = where[art.Name];
            var b = art.Border;
            // Component order is left, bottom, right, top; a sprite without slices gets zeros.
            var border = b == null ? Vector4.Zero : new Vector4(b.Left, b.Bottom, b.Right, b.Top);
            return new AtlasSprite(art.Name, new PixelRect(p.X, p.Y, art.Width, art.Height), new Vector2(0.5f, 0.5f), border);
        });
        return new Output(sheet, AtlasDescription.Write(sprites));
    }

    /// <summary>Writes "&lt;root&gt;/&lt;path&gt;.png" and "&lt;root&gt;/&lt;path&gt;.atlas".</summary>
    public static void Write(string root, AtlasPlan plan)
    {
        var output = Build(plan);
        using var sheet = output.Sheet;
        // The plan's path carries no extension, so "Atlas/Blocks" yields Blocks.png and
        // Blocks.atlas side by side.
        var basePath = Path.Combine(root, plan.Path);
        FileOutput.WriteIfChanged(basePath + ".png", Png.Encode(sheet));
        FileOutput.WriteIfChanged(basePath + ".atlas", System.Text.Encoding.UTF8.GetBytes(output.Description));
    }
}
