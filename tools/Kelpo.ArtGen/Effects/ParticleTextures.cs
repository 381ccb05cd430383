using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Effects;

/// <summary>
/// The effects' particle pictures, "effect_" + the shape in the atlas "Atlas/Effects": white on clear, so that the game tints each
/// effect with its own colour. A soft dot, a four-point star, a gem shard, a ring, a spark streak, and the
/// lightning the colour bomb's beam repeats along its length.
/// </summary>
public static class ParticleTextures
{
    /// <summary>The particle pictures, for the effects atlas, so that every particle draws from one texture.</summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("effect_dot", 64, 64, Dot),
        new("effect_star", 64, 64, Star),
        new("effect_shard", 64, 64, Shard),
        new("effect_ring", 128, 128, Ring),
        new("effect_spark", 64, 64, Spark),
    ];

    /// <summary>The lightning, on its own so that it can repeat along the beam.</summary>
    public static IEnumerable<TexturePlan> Textures() =>
        [new("Texture/Effect/lightning", new SpriteArt("effect_lightning", 256, 64, Lightning))];

    private static void Dot(SKCanvas c)
    {
        using var glow = Ink.Radial(new SKPoint(32, 32), 31f, [SKColors.White, SKColors.White.WithAlpha(170), SKColors.White.WithAlpha(0)], [0f, 0.35f, 1f]);
        c.DrawCircle(32, 32, 31f, glow);
    }

    private static void Star(SKCanvas c)
    {
        using (var halo = Ink.Radial(new SKPoint(32, 32), 22f, [SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(0)]))
            c.DrawCircle(32, 32, 22f, halo);
        using var path = new SKPath();
        for (var i = 0; i < 8; i++)
        {
            var radius = i % 2 == 0 ? 31f : 6f;
            var p = Shapes.OnCircle(32, 32, radius, i * 45f);
            if (i == 0) path.MoveTo(p);
            else path.LineTo(p);
        }
        path.Close();
        using var fill = Ink.Solid(SKColors.White).Blurred(0.8f);
        c.DrawPath(path, fill);
    }

    private static void Shard(SKCanvas c)
    {
        using var path = new SKPath();
        path.MoveTo(30, 4);
        path.LineTo(56, 26);
        path.LineTo(40, 60);
        path.LineTo(10, 44);
        path.Close();
        using (var body = Ink.Linear(new SKPoint(10, 4), new SKPoint(56, 60), [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(140)]))
            c.DrawPath(path, body);
        using var edge = Ink.Stroke(SKColors.White, 3f);
        c.DrawLine(30, 6, 54, 26, edge);
    }

    private static void Ring(SKCanvas c)
    {
        using (var soft = Ink.Stroke(SKColors.White.WithAlpha(120), 16f).Blurred(5f))
            c.DrawCircle(64, 64, 52f, soft);
        using var sharp = Ink.Stroke(SKColors.White, 5f);
        c.DrawCircle(64, 64, 52f, sharp);
    }

    private static void Spark(SKCanvas c)
    {
        using (var glow = Ink.Stroke(SKColors.White.WithAlpha(130), 14f).Blurred(4f))
            c.DrawLine(8, 32, 56, 32, glow);
        using var core = Ink.Stroke(SKColors.White, 5f);
        c.DrawLine(12, 32, 52, 32, core);
    }

    // A jagged bolt across the band that joins itself at both ends, so it repeats without a seam.
    private static void Lightning(SKCanvas c)
    {
        var random = new Random(7);
        using var path = new SKPath();
        path.MoveTo(0, 32);
        for (var x = 16; x < 256; x += 16) path.LineTo(x, 32 + (float)(random.NextDouble() * 2 - 1) * 20f);
        path.LineTo(256, 32);
        using (var glow = Ink.Stroke(SKColors.White.WithAlpha(140), 18f).Blurred(6f))
            c.DrawPath(path, glow);
        using var core = Ink.Stroke(SKColors.White, 5f, SKStrokeCap.Round);
        core.StrokeJoin = SKStrokeJoin.Round;
        c.DrawPath(path, core);
    }
}
