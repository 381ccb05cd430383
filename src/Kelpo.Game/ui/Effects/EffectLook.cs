using System.Numerics;

namespace Kelpo.Game.UI.Effects;

/// <summary>How one effect template looks: its colour, its emitters and how long it shows.</summary>
public sealed record EffectLook(Vector4 Colour, IReadOnlyList<EffectBurst> Bursts, float HideTime = 0.5f);
