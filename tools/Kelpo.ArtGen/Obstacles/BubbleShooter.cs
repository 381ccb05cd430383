using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>The bubble shooter, a clam that fires bubbles: resting ("bubble_shooter") and charged ("bubble_shooter_on").</summary>
public static class BubbleShooter
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("bubble_shooter", Cell.Size, Cell.Size, c => Clam(c, charged: false)),
        new("bubble_shooter_on", Cell.Size, Cell.Size, c => Clam(c, charged: true)),
    ];

    private static void Clam(SKCanvas c, bool charged)
    {
        var shell = Palette.Pink;
        // The lower shell, ridged.
        using var lower = Shapes.Rounded([new(6, 44), new(69, 44), new(60, 68), new(15, 68)], [4f, 4f, 10f, 10f]);
        Gloss.Object(c, lower, shell, 3f);
        using var ridge = Ink.Stroke(shell.Dark.WithAlpha(150), 1.4f);
        foreach (var x in new[] { 20f, 30f, 40f, 50f })
            c.DrawLine(x + 2, 46, x + (x - 37.5f) * 0.2f + 2, 66, ridge);
        // The bubble it holds, larger when charged.
        var r = charged ? 17f : 12f;
        if (charged)
        {
            using var glow = Ink.Radial(new SKPoint(37.5f, 36), r + 12, [Palette.Blue.Glow.WithAlpha(200), SKColors.Transparent]);
            c.DrawCircle(37.5f, 36, r + 12, glow);
        }
        using var bubble = Shapes.Circle(37.5f, 44 - r * 0.6f, r);
        using (var fill = Ink.Radial(new SKPoint(33, 40 - r), r * 1.5f, [new SKColor(0xC0FFFFFF), new SKColor(0x9080D4FF), new SKColor(0xC02A8CF0)]))
            c.DrawPath(bubble, fill);
        using (var rim = Ink.Stroke(new SKColor(0xF0E8F8FF), 1.6f))
            c.DrawPath(bubble, rim);
        Gloss.Sparkle(c, 33, 44 - r * 1.1f, charged ? 5f : 3.5f);
        // The upper shell, open above.
        using var upper = Shapes.Rounded([new(8, 40), new(14, 14), new(37.5f, 6), new(61, 14), new(67, 40), new(56, 34), new(19, 34)],
            [3f, 10f, 14f, 10f, 3f, 6f, 6f]);
        c.Save();
        c.Translate(0, charged ? -4 : 0);
        using (var back = Ink.Vertical(new SKRect(0, 6, 75, 40), shell.Light, shell.Base, shell.Dark))
        {
            using var clip = upper.Op(bubble, SKPathOp.Difference);
            Gloss.Shadow(c, clip, 2f, 1.5f, 110);
            c.DrawPath(clip, back);
            Gloss.Rim(c, clip, shell.Rim, 3f, 150);
            foreach (var a in new[] { -50f, -25f, 0f, 25f, 50f })
                c.DrawLine(Shapes.OnCircle(37.5f, 40, 10, a), Shapes.OnCircle(37.5f, 40, 30, a), ridge);
        }
        c.Restore();
    }
}
