using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Popup;

/// <summary>"Loading_Circle", the busy indicator: twelve dots fading round a circle, spun by the game.</summary>
public static class LoadingCircle
{
    public static IEnumerable<SpriteArt> Sprites() => [new("Loading_Circle", 96, 96, Paint)];

    private static void Paint(SKCanvas c)
    {
        for (var i = 0; i < 12; i++)
        {
            var p = Shapes.OnCircle(48, 48, 36, i * 30f);
            var t = i / 11f;
            using var dot = Ink.Solid(SKColors.White.WithAlpha((int)(60 + 195 * t)));
            c.DrawCircle(p.X, p.Y, 4f + 3f * t, dot);
        }
    }
}
