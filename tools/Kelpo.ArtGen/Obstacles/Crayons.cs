/*
 * Draws the crayon sprites and the box they stand in as vector shapes. Sprites pairs each name and
 * size with a drawing callback, so no pixels are produced until a callback is run against a
 * canvas. Crayon derives its geometry from the rectangle it receives, while Box uses fixed
 * coordinates for its 96 x 96 sprite. Both paint back to front, so moving a draw call changes what
 * covers what.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The crayon box: "Crayon_Box", its sliced back over the cells it covers, and the crayons standing in it,
/// "Crayon_Red" ... "Crayon_Purple" (26 x 100 each; five fit side by side in a 2 x 2 box).
/// </summary>
public static class Crayons
{
    public const int Width = 26;
    public const int Height = 100;

    public static IEnumerable<SpriteArt> Sprites() =>
        Palette.Gems.Select(hue => new SpriteArt("Crayon_" + hue.Name, Width, Height, c => Crayon(c, hue, new SKRect(3, 2, 23, 96))))
            .Append(new SpriteArt("Crayon_Box", 96, 96, Box, Slices.All(30)));

    public static void Crayon(SKCanvas c, Hue hue, SKRect r)
    {
        // The cone scales with the width: the sprite's rectangle is 20 wide, so tipHeight is 22,
        // the narrow shoulders sit at y 18.5 and the full width starts at y 24.
        var tipHeight = r.Width * 1.1f;
        using var b = new SKPathBuilder();
        b.MoveTo(r.MidX, r.Top);
        b.LineTo(r.Right - r.Width * 0.22f, r.Top + tipHeight * 0.75f);
        b.LineTo(r.Right, r.Top + tipHeight);
        b.LineTo(r.Right, r.Bottom - 3);
        b.QuadTo(r.Right, r.Bottom, r.Right - 3, r.Bottom);
        b.LineTo(r.Left + 3, r.Bottom);
        b.QuadTo(r.Left, r.Bottom, r.Left, r.Bottom - 3);
        b.LineTo(r.Left, r.Top + tipHeight);
        b.LineTo(r.Left + r.Width * 0.22f, r.Top + tipHeight * 0.75f);
        b.Close();
        using var stick = b.Detach();
        Gloss.Shadow(c, stick, 2f, 1.5f, 130);
        using (var fill = Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0), [hue.Light, hue.Base, hue.Dark], [0f, 0.4f, 1f]))
            c.DrawPath(stick, fill);
        c.Save();
        // The clip holds the wrapper and its bands to the stick's smooth sides. It must be lifted
        // before the outline below, or the outer half of that stroke would be cut away.
        c.ClipPath(stick, antialias: true);
        // The paper wrapper with two dark bands.
        var wrapper = new SKRect(r.Left, r.Top + tipHeight + 8, r.Right, r.Bottom - 6);
        using (var paper = Ink.Linear(new SKPoint(r.Left, 0), new SKPoint(r.Right, 0),
                   [Ink.Mix(hue.Light, SKColors.White, 0.5f), hue.Light, hue.Base], [0f, 0.4f, 1f]))
            c.DrawRect(wrapper, paper);
        using (var band = Ink.Solid(hue.Dark))
        {
            c.DrawRect(wrapper with { Bottom = wrapper.Top + 5 }, band);
            c.DrawRect(wrapper with { Top = wrapper.Bottom - 5 }, band);
        }
        using (var mark = Ink.Solid(hue.Base))
            c.DrawCircle(r.MidX, wrapper.MidY, r.Width * 0.22f, mark);
        c.Restore();
        using var edge = Ink.Stroke(hue.Rim, 1.2f);
        c.DrawPath(stick, edge);
        using var shine = Ink.Stroke(SKColors.White.WithAlpha(150), 2f);
        c.DrawLine(r.Left + r.Width * 0.3f, r.Top + tipHeight + 2, r.Left + r.Width * 0.3f, r.Bottom - 8, shine);
    }

    private static void Box(SKCanvas c)
    {
        using var box = Shapes.RoundRect(new SKRect(3, 3, 93, 93), 16f);
        Gloss.Shadow(c, box);
        using (var fill = Ink.Vertical(new SKRect(0, 0, 96, 96), new SKColor(0xFF2E7AD0), new SKColor(0xFF1A4A96)))
            c.DrawPath(box, fill);
        // The 5 px stroke is centred on its path, so it covers 4.5 to 9.5 px from the sprite's
        // edge. The curved corners end at 19, inside the 30 px slices, so stretching the middle
        // leaves them unbent.
        using (var stripe = Ink.Stroke(Palette.Yellow.Base, 5f))
            c.DrawRoundRect(new SKRect(7, 7, 89, 89), 12, 12, stripe);
        using (var light = Ink.Stroke(SKColors.White.WithAlpha(170), 1.5f))
            c.DrawRoundRect(new SKRect(4.5f, 4.5f, 91.5f, 91.5f), 14, 14, light);
        Gloss.Rim(c, box, new SKColor(0xFF0C2050), 4f, 160);
    }
}
