/*
 * Paints one moment of the colour bomb from two inputs, so a still and an animation share the same
 * code: the still passes 0 for both, the frame set varies them over its loop. Layers go from the
 * aura through orb, seam, studs and centre to the gloss, which comes last so that it lies over the
 * studs and they seem set into the ball.
 */
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Specials;

/// <summary>
/// The colour bomb on the 68 x 68 square: a dark glossy orb studded with the six gem colours, turned by
/// <c>turn</c> degrees, with a glow whose strength pulses in the animation.
/// </summary>
public static class ColorBombPainter
{
    public static void Paint(SKCanvas canvas, float turn, float glow)
    {
        const float cx = 34f, cy = 33f, r = 28f;
        if (glow > 0f)
        {
            // Glow is expected in 0..1, as it scales the alphas directly. The aura's radius is 34,
            // so the 0.85 stop lies at 28.9, just outside the orb's edge at 28; what shows is
            // mainly the fade from violet to nothing.
            using var aura = Ink.Radial(new SKPoint(cx, cy), r + 6f,
                [SKColors.White.WithAlpha((int)(150 * glow)), new SKColor(0xFFB070FF).WithAlpha((int)(120 * glow)), SKColors.Transparent],
                [0.6f, 0.85f, 1f]);
            canvas.DrawCircle(cx, cy, r + 6f, aura);
        }
        using var orb = Shapes.Circle(cx, cy, r);
        Gloss.Shadow(canvas, orb, 2.5f, 1.8f, 140);
        using (var body = Ink.Radial(new SKPoint(cx - 8f, cy - 10f), r * 1.35f,
                   [new SKColor(0xFF6A5A9A), new SKColor(0xFF2C2250), new SKColor(0xFF120C24)], [0f, 0.5f, 1f]))
            canvas.DrawPath(orb, body);

        // A rainbow seam around the middle.
        canvas.Save();
        canvas.ClipPath(orb, antialias: true);
        using (var seam = Ink.Stroke(SKColors.White, 3.2f))
        {
            // The first colour is repeated at the end so the sweep closes without a hard jump
            // where it meets itself. Turning the gradient's matrix moves the colours while the
            // oval stays put.
            seam.Shader = SKShader.CreateSweepGradient(new SKPoint(cx, cy),
                Palette.Gems.Select(h => h.Base).Append(Palette.Gems[0].Base).ToArray(), null,
                SKMatrix.CreateRotationDegrees(turn, cx, cy));
            canvas.DrawOval(new SKRect(cx - r + 2f, cy - 7f, cx + r - 2f, cy + 7f), seam);
        }
        canvas.Restore();

        for (var i = 0; i < Palette.Gems.Count; i++)
        {
            var hue = Palette.Gems[i];
            // The fixed 60 degree step spaces the studs evenly only while there are six gem hues.
            var angle = turn + 60f * i;
            var p = Shapes.OnCircle(cx, cy, 16.5f, angle);
            // Studs on the far side of the turn sit a little smaller and darker.
            var near = 0.5f + 0.5f * MathF.Cos((angle - 200f) * MathF.PI / 180f);
            // At 200 degrees near is 1 and the radius 5.6; opposite, at 20 degrees, near is 0 and
            // the radius 4.2.
            var size = 4.2f + 1.4f * near;
            using var stud = Shapes.Circle(p.X, p.Y, size);
            using var fill = Ink.Radial(new SKPoint(p.X - size * 0.35f, p.Y - size * 0.4f), size * 1.4f,
                [hue.Light, hue.Base, hue.Dark], [0f, 0.45f, 1f]);
            canvas.DrawPath(stud, fill);
            using var rim = Ink.Stroke(hue.Rim.WithAlpha(200), 0.9f);
            canvas.DrawPath(stud, rim);
        }
        using (var centre = Shapes.Circle(cx, cy, 6f))
        using (var fill = Ink.Radial(new SKPoint(cx - 2f, cy - 2f), 8f, [SKColors.White, new SKColor(0xFFFFE9A0), new SKColor(0xFFE0A020)]))
            canvas.DrawPath(centre, fill);

        Gloss.Rim(canvas, orb, new SKColor(0xFF05030C), 4f, 200);
        Gloss.Highlight(canvas, orb, 0.9f);
        using (var edge = Ink.Stroke(new SKColor(0xFF05030C).WithAlpha(220), 1.3f))
            canvas.DrawPath(orb, edge);
        Gloss.Sparkle(canvas, cx - 12f, cy - 14f, 5.5f, 240);
    }
}
