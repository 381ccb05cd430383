/*
 * Holds the effects' colours as red, green, blue and alpha in X to W, and shades them through
 * Tinted, which moves the first three and keeps alpha. Tinted(Red, 0.5) gives (1, 0.625, 0.625),
 * and a tint of -0.5 gives (0.5, 0.125, 0.125). EffectTemplates tints a look's colour this way
 * unless the burst brings its own.
 */
using System.Numerics;

namespace Kelpo.Game.UI.Effects;

/// <summary>The colours the effects wear.</summary>
public static class EffectPalette
{
    /// <summary>
    /// The six gem colours must stay above Gems: static initialisers run in textual order, and Gems
    /// copies the values, so one moved below it would be read as all zeros.
    /// </summary>
    public static readonly Vector4 Red = new(1f, 0.25f, 0.25f, 1f);
    public static readonly Vector4 Orange = new(1f, 0.6f, 0.15f, 1f);
    public static readonly Vector4 Yellow = new(1f, 0.9f, 0.2f, 1f);
    public static readonly Vector4 Green = new(0.3f, 0.95f, 0.35f, 1f);
    public static readonly Vector4 Blue = new(0.25f, 0.65f, 1f, 1f);
    public static readonly Vector4 Purple = new(0.8f, 0.35f, 1f, 1f);
    /// <summary>
    /// Tints from 0 to 1 leave white unchanged.
    /// </summary>
    public static readonly Vector4 White = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 Stone = new(0.62f, 0.58f, 0.55f, 1f);
    public static readonly Vector4 DarkStone = new(0.45f, 0.42f, 0.42f, 1f);
    public static readonly Vector4 Earth = new(0.6f, 0.42f, 0.25f, 1f);
    public static readonly Vector4 Ice = new(0.7f, 0.92f, 1f, 1f);
    public static readonly Vector4 Iron = new(0.55f, 0.6f, 0.68f, 1f);
    public static readonly Vector4 Gold = new(1f, 0.82f, 0.3f, 1f);
    public static readonly Vector4 Flame = new(1f, 0.55f, 0.15f, 1f);
    public static readonly Vector4 Cyan = new(0.35f, 0.95f, 1f, 1f);
    public static readonly Vector4 Slate = new(0.85f, 0.78f, 0.62f, 1f);

    /// <summary>The six gem colours in kind order: red, orange, yellow, green, blue, purple.</summary>
    public static readonly IReadOnlyList<Vector4> Gems = [Red, Orange, Yellow, Green, Blue, Purple];

    /// <summary>A colour lightened toward white (above 0) or darkened toward black (below 0).</summary>
    public static Vector4 Tinted(Vector4 c, float tint) => tint >= 0f
        ? new Vector4(Vector3.Lerp(new Vector3(c.X, c.Y, c.Z), Vector3.One, tint), c.W)
        : new Vector4(new Vector3(c.X, c.Y, c.Z) * (1f + tint), c.W);
}
