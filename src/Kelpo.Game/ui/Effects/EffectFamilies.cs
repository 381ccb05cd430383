using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Tweens;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// The effect families: each one a shape and burst of particles that any colour can wear, so that matches,
/// specials, tiles and boosters are told apart by their movement as well as their colour. Sizes and speeds are in
/// UI units, for a cell of about 80.
/// </summary>
public static class EffectFamilies
{
    private static readonly Vector2 Up = Vector2.UnitY;

    /// <summary>A gem breaking: coloured shards that fly out and fall, a flash and a few sparkles.</summary>
    public static EffectLook GemBreak(Vector4 c) => new(c,
    [
        Flash(c, 150f),
        new(ParticleShape.Shard, 10, new(110f, 240f), new(30f, 48f), new(0.35f, 0.5f)) { Gravity = -700f, Radius = 14f, SizeOverLife = new(1f, 0.4f) },
        new(ParticleShape.Star, 5, new(40f, 120f), new(30f, 46f), new(0.3f, 0.45f)) { Tint = 0.6f, Radius = 20f, Depth = 1 },
    ]);

    /// <summary>A pot shattering: pale and coloured shards and a puff of dust.</summary>
    public static EffectLook PotBreak(Vector4 c) => new(c,
    [
        new(ParticleShape.Dot, 8, new(30f, 80f), new(50f, 70f), new(0.35f, 0.5f)) { Tint = 0.5f, SizeOverLife = new(0.6f, 1.4f) },
        new(ParticleShape.Shard, 12, new(140f, 280f), new(24f, 40f), new(0.35f, 0.5f)) { Gravity = -900f, Radius = 18f, SizeOverLife = new(1f, 0.4f) },
    ]);

    /// <summary>A line special firing: streaks shooting both ways along its line and a bright core.</summary>
    public static EffectLook LineSweep(Vector4 c, Vector2 axis) => new(c,
    [
        Flash(c, 150f),
        new(ParticleShape.Spark, 14, new(900f, 1700f), new(40f, 64f), new(0.25f, 0.4f)) { Direction = axis, Spread = 6f, Tint = 0.4f },
        new(ParticleShape.Spark, 14, new(900f, 1700f), new(40f, 64f), new(0.25f, 0.4f)) { Direction = -axis, Spread = 6f, Tint = 0.4f },
        new(ParticleShape.Star, 8, new(60f, 180f), new(30f, 46f), new(0.3f, 0.5f)) { Tint = 0.7f, Depth = 1 },
    ]);

    /// <summary>A bomb going off: a ring, a ball of flame-coloured dots and stars thrown wide.</summary>
    public static EffectLook Burst(Vector4 c, float reach) => new(c,
    [
        new(ParticleShape.Ring, 1, 0f, 160f * reach, 0.35f) { SizeOverLife = new(0.3f, 1f, Ease.OutQuad) },
        new(ParticleShape.Dot, 18, new(100f * reach, 280f * reach), new(40f, 70f), new(0.3f, 0.55f)) { Tint = 0.3f },
        new(ParticleShape.Star, 10, new(180f * reach, 420f * reach), new(30f, 48f), new(0.35f, 0.6f)) { Tint = 0.7f, Gravity = -500f, Depth = 1 },
    ], 0.8f);

    /// <summary>A colour bomb's rainbow: sparkles of every gem colour whirled out.</summary>
    public static EffectLook Rainbow(float reach, float hideTime) => new(Vector4.One,
    [
        .. EffectPalette.Gems.Select(g => new EffectBurst(ParticleShape.Star, 5, new(100f * reach, 320f * reach), new(30f, 48f), new(0.4f, 0.7f))
        {
            Colour = g, Gravity = -300f, Radius = 10f,
        }),
        Flash(Vector4.One, 160f * reach),
    ], hideTime);

    /// <summary>The idle twinkle: a few soft stars that rise and fade.</summary>
    public static EffectLook Twinkle(Vector4 c) => new(c,
    [
        new(ParticleShape.Star, 3, new(10f, 40f), new(26f, 50f), new(0.5f, 0.8f))
        {
            Direction = Up, Spread = 90f, Radius = 26f, SizeOverLife = new(0.3f, 1f, Ease.OutBack), AlphaOverLife = new(1f, 0f, Ease.InCubic),
        },
    ], 0.9f);

    /// <summary>A tile cracking: heavy grains of its material falling away and a little dust.</summary>
    public static EffectLook Crumble(Vector4 c) => new(c,
    [
        new(ParticleShape.Shard, 10, new(80f, 200f), new(26f, 42f), new(0.35f, 0.55f)) { Direction = Up, Spread = 160f, Gravity = -1400f, Radius = 26f },
        new(ParticleShape.Dot, 6, new(20f, 60f), new(44f, 64f), new(0.35f, 0.5f)) { Tint = 0.3f, SizeOverLife = new(0.5f, 1.3f), Radius = 20f },
    ]);

    /// <summary>Glass or ice: a ring of glints and clear shards.</summary>
    public static EffectLook Glass(Vector4 c) => new(c,
    [
        new(ParticleShape.Ring, 1, 0f, 120f, 0.3f) { Tint = 0.5f, SizeOverLife = new(0.4f, 1f, Ease.OutQuad) },
        new(ParticleShape.Shard, 12, new(120f, 260f), new(24f, 38f), new(0.3f, 0.5f)) { Tint = 0.4f, Gravity = -700f },
        new(ParticleShape.Star, 4, new(40f, 120f), new(26f, 40f), new(0.3f, 0.45f)) { Tint = 0.8f, Depth = 1 },
    ]);

    /// <summary>Something collected: stars that rise in a fountain.</summary>
    public static EffectLook Fountain(Vector4 c) => new(c,
    [
        new(ParticleShape.Star, 10, new(160f, 320f), new(28f, 44f), new(0.4f, 0.6f)) { Direction = Up, Spread = 70f, Gravity = -700f, Tint = 0.3f },
        Flash(c, 90f),
    ], 0.7f);

    /// <summary>Magic: a growing ring, a bright core and sparks thrown in a circle.</summary>
    public static EffectLook Arcane(Vector4 c, float reach) => new(c,
    [
        new(ParticleShape.Ring, 1, 0f, 160f * reach, 0.4f) { SizeOverLife = new(0.2f, 1f, Ease.OutCubic) },
        Flash(c, 120f * reach),
        new(ParticleShape.Spark, 16, new(200f * reach, 420f * reach), new(34f, 52f), new(0.25f, 0.4f)) { Tint = 0.5f, Depth = 1 },
    ], 0.6f);

    /// <summary>Fire or light that keeps rising while it shows.</summary>
    public static EffectLook Flame(Vector4 c) => new(c,
    [
        new(ParticleShape.Dot, 0, new(80f, 160f), new(40f, 60f), new(0.3f, 0.5f))
        {
            Direction = Up, Spread = 40f, Radius = 12f, Rate = 40f, Duration = 0.5f, SizeOverLife = new(1f, 0.2f),
        },
        new(ParticleShape.Spark, 4, new(120f, 260f), new(12f, 18f), new(0.3f, 0.4f)) { Direction = Up, Spread = 60f, Tint = 0.5f },
    ], 0.6f);

    /// <summary>A colour bomb charging: rainbow sparks drawn in from a ring while it grows; it loops until hidden.</summary>
    public static EffectLook Charge() => new(Vector4.One,
    [
        .. EffectPalette.Gems.Select(g => new EffectBurst(ParticleShape.Star, 0, new(-120f, -60f), new(24f, 40f), new(0.4f, 0.6f))
        {
            Colour = g, Radius = 90f, Rate = 8f, Duration = 1f, Loop = true, SizeOverLife = new(0.6f, 1.2f),
        }),
        new(ParticleShape.Ring, 0, 0f, 100f, 0.5f) { Rate = 3f, Duration = 1f, Loop = true, SizeOverLife = new(1f, 0.3f), AlphaOverLife = new(0.6f, 0f), Tint = 0.5f },
    ], 0f);

    // A soft round flash at the centre.
    private static EffectBurst Flash(Vector4 c, float size) =>
        new(ParticleShape.Dot, 1, 0f, size, 0.2f) { Tint = 0.7f, SizeOverLife = new(0.6f, 1.2f, Ease.OutQuad) };
}
