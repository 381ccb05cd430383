using Kelpo.ArtGen.Gems;
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The colour bomb ("ColorBomb"), the spark a bomb gem shows on the board ("Bomb_Spark") and the streak
/// behind a small line projectile ("Line_Trail", pointing up, the tail below).
/// </summary>
public static class SpecialStills
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("ColorBomb", GemCut.Size, GemCut.Size, c => ColorBombPainter.Paint(c, 0f, 0f)),
        new("Bomb_Spark", 32, 32, c =>
        {
            using var glow = Ink.Radial(new SKPoint(16, 16), 15f, [new SKColor(0xFFFFF4C0), new SKColor(0xFFFFB040).WithAlpha(140), SKColors.Transparent]);
            c.DrawCircle(16, 16, 15f, glow);
            Gloss.Sparkle(c, 16, 16, 13f);
        }),
        new("Line_Trail", 24, 96, c =>
        {
            using var tail = Ink.Linear(new SKPoint(12, 0), new SKPoint(12, 96),
                [SKColors.White, SKColors.White.WithAlpha(110), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f]).Blurred(2.5f);
            using var path = Shapes.Polygon([new SKPoint(2, 10), new SKPoint(22, 10), new SKPoint(14, 96), new SKPoint(10, 96)]);
            c.DrawPath(path, tail);
            using var head = Ink.Solid(SKColors.White).Blurred(3f);
            c.DrawCircle(12, 12, 8f, head);
        }),
    ];
}
