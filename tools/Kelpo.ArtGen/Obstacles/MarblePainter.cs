/*
 * Paints one marble frame: the on flag picks colours and opacities, turn rotates the swirl, and
 * pulse brightens the aura and the swirl. Only the swirl is drawn under the rotation, so shading,
 * highlight and sparkle stay put while it spins. The canvas state is saved and restored around
 * that step.
 */
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// A glass marble on the 75 x 75 square with a swirl inside, turned by <c>turn</c> degrees. Switched
/// off it is cool grey glass; switched on it glows gold and its swirl lights up.
/// </summary>
public static class MarblePainter
{
    public const int Size = 75;

    public static void Paint(SKCanvas canvas, bool on, float turn, float pulse)
    {
        const float cx = 37.5f, cy = 36.5f, r = 29f;
        var glass = on ? Palette.Gold : Palette.Silver;
        if (on)
        {
            // The opaque ball, radius 29, hides the inner 78 percent of this 37 px glow, so only
            // its fading outer ring shows.
            using var aura = Ink.Radial(new SKPoint(cx, cy), r + 8f,
                [Palette.Gold.Glow.WithAlpha(200), Palette.Gold.Glow.WithAlpha((int)(90 + 60 * pulse)), SKColors.Transparent], [0.55f, 0.8f, 1f]);
            canvas.DrawCircle(cx, cy, r + 8f, aura);
        }
        using var ball = Shapes.Circle(cx, cy, r);
        Gloss.Shadow(canvas, ball, 2.5f, 2f, 130);
        var inside = on
            ? new[] { new SKColor(0xFFFFF6D0), new SKColor(0xFFF0B030), new SKColor(0xFF9A5A08) }
            : new[] { new SKColor(0xFFDCE4EE), new SKColor(0xFF8A98AE), new SKColor(0xFF3E4A60) };
        using (var body = Ink.Radial(new SKPoint(cx - 7f, cy - 9f), r * 1.3f, inside, [0f, 0.55f, 1f]))
            canvas.DrawPath(ball, body);

        canvas.Save();
        canvas.ClipPath(ball, antialias: true);
        canvas.RotateDegrees(turn, cx, cy);
        var swirl = on ? new SKColor(0xFFFF5A2A) : new SKColor(0xFF5A6A88);
        // Three identical arms 120 degrees apart make a turn of 120 look the same as 0, so a spin
        // can loop there. An arm ends 24 px from the centre, which leaves its stroke room inside
        // the 29 px ball.
        for (var arm = 0; arm < 3; arm++)
        {
            using var b = new SKPathBuilder();
            var a0 = arm * 120f;
            var p0 = Shapes.OnCircle(cx, cy, 3f, a0);
            b.MoveTo(p0);
            b.CubicTo(Shapes.OnCircle(cx, cy, 14f, a0 + 20f), Shapes.OnCircle(cx, cy, 22f, a0 + 70f), Shapes.OnCircle(cx, cy, 24f, a0 + 110f));
            using var path = b.Detach();
            using var paint = Ink.Stroke(swirl.WithAlpha(on ? 230 : 170), 5.5f);
            canvas.DrawPath(path, paint);
            using var light = Ink.Stroke(SKColors.White.WithAlpha(on ? (int)(120 + 100 * pulse) : 70), 1.8f);
            canvas.DrawPath(path, light);
        }
        canvas.Restore();

        Gloss.Rim(canvas, ball, glass.Rim, 4.5f, on ? 150 : 180);
        Gloss.Highlight(canvas, ball, 1f);
        using (var edge = Ink.Stroke(glass.Rim.WithAlpha(210), 1.3f))
            canvas.DrawPath(ball, edge);
        Gloss.Sparkle(canvas, cx - 12f, cy - 14f, 5f, on ? 255 : 200);
    }
}
