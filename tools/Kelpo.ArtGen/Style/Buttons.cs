using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>
/// The button look shared by the HUD and the popups: a dark base showing below a raised, glossy cap of
/// the button's colour, with a white rim of light.
/// </summary>
public static class Buttons
{
    public static void Raised(SKCanvas c, SKRect rect, float radius, Hue hue)
    {
        using var baseShape = Shapes.RoundRect(rect, radius);
        Gloss.Shadow(c, baseShape, 3f, 2.5f, 150);
        using (var under = Ink.Solid(hue.Rim))
            c.DrawPath(baseShape, under);
        var top = new SKRect(rect.Left, rect.Top, rect.Right, rect.Bottom - rect.Height * 0.08f);
        using var cap = Shapes.RoundRect(top, radius);
        using (var fill = Ink.Vertical(top, hue.Light, hue.Base, hue.Dark))
            c.DrawPath(cap, fill);
        c.Save();
        c.ClipPath(cap, antialias: true);
        var gloss = new SKRect(top.Left + radius * 0.3f, top.Top + 3f, top.Right - radius * 0.3f, top.MidY);
        using (var sheen = Ink.Vertical(gloss, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(20)))
            c.DrawRoundRect(gloss, radius * 0.8f, radius * 0.8f, sheen);
        c.Restore();
        Gloss.Rim(c, cap, hue.Rim, 3f, 140);
        using var light = Ink.Stroke(SKColors.White.WithAlpha(200), 1.6f);
        c.DrawRoundRect(new SKRect(top.Left + 1.5f, top.Top + 1.5f, top.Right - 1.5f, top.Bottom - 1.5f), radius - 1.5f, radius - 1.5f, light);
        using var edge = Ink.Stroke(hue.Rim, 1.4f);
        c.DrawPath(baseShape, edge);
    }

    public static void Round(SKCanvas c, float cx, float cy, float r, Hue hue) =>
        Raised(c, new SKRect(cx - r, cy - r, cx + r, cy + r), r, hue);
}
