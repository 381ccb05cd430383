using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Engine.Tweens;

namespace Kelpo.Game.UI.Effects;

/// <summary>
/// One emitter of an effect, in UI units: how many particles leave at once (plus a rate while the cycle lasts),
/// which way and how fast, how big, how long they live and how they fall.
/// </summary>
public sealed record EffectBurst(ParticleShape Shape, int Count, ValueRange Speed, ValueRange Size, ValueRange Life)
{
    public Vector2 Direction { get; init; } = Vector2.UnitY;
    public float Spread { get; init; } = 360f;
    public float Radius { get; init; }
    public float Gravity { get; init; }
    public float Rate { get; init; }
    public float Duration { get; init; } = 0.1f;
    public bool Loop { get; init; }
    public LifeCurve SizeOverLife { get; init; } = new(1f, 0.2f, Ease.OutQuad);
    public LifeCurve AlphaOverLife { get; init; } = new(1f, 0f, Ease.InQuad);

    /// <summary>Its own colour instead of the effect's.</summary>
    public Vector4? Colour { get; init; }

    /// <summary>Lightens (above 0) or darkens (below 0) the effect's colour for this emitter.</summary>
    public float Tint { get; init; }
    public int Depth { get; init; }
}
