using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>
/// One sprite to draw: its name, its size in pixels and the drawing, made on a transparent canvas of that
/// size with y down. A sliced sprite gives the border widths it keeps unstretched.
/// </summary>
public sealed record SpriteArt(string Name, int Width, int Height, Action<SKCanvas> Draw, Slices? Border = null);

/// <summary>Border widths of a nine-slice sprite in pixels, in the atlas order left, bottom, right, top.</summary>
public sealed record Slices(int Left, int Bottom, int Right, int Top)
{
    public static Slices All(int width) => new(width, width, width, width);
}
