using SkiaSharp;

namespace Kelpo.ArtGen.Style;

/// <summary>
/// A colour family: the lit face, the body, the shaded side and the rim, plus a bright glow for effects.
/// </summary>
public sealed record Hue(string Name, SKColor Light, SKColor Base, SKColor Dark, SKColor Rim, SKColor Glow)
{
    public static Hue Of(string name, uint light, uint body, uint dark, uint rim, uint glow) =>
        new(name, new SKColor(light), new SKColor(body), new SKColor(dark), new SKColor(rim), new SKColor(glow));
}
