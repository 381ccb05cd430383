/*
 * Paints the cannon at rest and charged, and the loose bubble it fires, with one bubble routine
 * serving all three. The cannon is stacked barrel, muzzle, dome, then bubble, so each part hides
 * the end of the one it joins. Charging changes just the bubble's radius and halo.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using Kelpo.ArtGen.Tiles;
using SkiaSharp;

namespace Kelpo.ArtGen.Obstacles;

/// <summary>
/// The bubble shooter, a little cannon with a bubble in its muzzle: resting ("bubble_shooter") and charged,
/// the bubble swollen and glowing ("bubble_shooter_on"), and the bubble it shoots ("bubble_shot").
/// </summary>
public static class BubbleShooter
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("bubble_shooter", Cell.Size, Cell.Size, c => Cannon(c, charged: false)),
        new("bubble_shooter_on", Cell.Size, Cell.Size, c => Cannon(c, charged: true)),
        new("bubble_shot", ShotSize, ShotSize, c => Bubble(c, ShotSize / 2f, ShotSize / 2f, 14f, halo: 6f)),
    ];

    /// <summary>
    /// Leaves room for the shot's glow: radius 14 plus halo 6 is 20, within the half size of 22.
    /// </summary>
    private const int ShotSize = 44;

    private static void Cannon(SKCanvas c, bool charged)
    {
        var metal = Palette.Teal;
        using var barrel = Shapes.Rounded([new(25, 26), new(50, 26), new(53, 52), new(22, 52)], [4f, 4f, 2f, 2f]);
        Gloss.Object(c, barrel, metal, 3f);
        using var muzzle = Shapes.RoundRect(new SKRect(21, 21, 54, 30), 4.5f);
        Gloss.Object(c, muzzle, Palette.Gold, 2f, shadow: false);
        using var dome = Shapes.Rounded([new(6, 72), new(6, 60), new(37.5f, 44), new(69, 60), new(69, 72)], [3f, 12f, 26f, 12f, 3f]);
        Gloss.Object(c, dome, metal, 4f);
        using (var rivet = Ink.Solid(metal.Light))
            foreach (var x in new[] { 16f, 37.5f, 59f })
                c.DrawCircle(x, 66, 2f, rivet);

        var r = charged ? 16f : 11f;
        // The centre rises as the bubble grows, keeping its lower edge within the muzzle's 21 to
        // 30: at radius 11 it sits at 15.95 and ends at 26.95, at radius 16 it sits at 13.2 and
        // ends at 29.2.
        Bubble(c, 37.5f, 22f - r * 0.55f, r, charged ? 10f : 0f);
    }

    // A bubble of radius r, glowing out to r + halo when halo is above 0.
    private static void Bubble(SKCanvas c, float cx, float cy, float r, float halo)
    {
        if (halo > 0f)
        {
            using var glow = Ink.Radial(new SKPoint(cx, cy), r + halo, [Palette.Blue.Glow.WithAlpha(220), SKColors.Transparent]);
            c.DrawCircle(cx, cy, r + halo, glow);
        }
        using var bubble = Shapes.Circle(cx, cy, r);
        // The light's centre is off to the upper left, so the gradient needs 1.6 radii to reach
        // the far edge: at radius 11 that edge is about 17.3 away and the gradient ends at 17.6.
        using (var fill = Ink.Radial(new SKPoint(cx - 4.5f, cy - r * 0.4f), r * 1.6f, [new SKColor(0xD0FFFFFF), new SKColor(0xA080D4FF), new SKColor(0xD02A8CF0)]))
            c.DrawPath(bubble, fill);
        using (var rim = Ink.Stroke(new SKColor(0xF0E8F8FF), 1.6f))
            c.DrawPath(bubble, rim);
        Gloss.Sparkle(c, cx - r * 0.4f, cy - r * 0.4f, halo > 0f ? 5f : 3.5f);
    }
}
