using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Gems;

/// <summary>
/// The cut of one gem colour on the 68 x 68 block: its outline, the corners its facets run from and the
/// centre of its table. Each colour has its own silhouette, so the colours tell apart without hue.
/// </summary>
public sealed record GemCut(SKPath Outline, SKPoint[] Corners, SKPoint Centre)
{
    public const int Size = 68;

    public static GemCut Square() => Polygon([new(8, 7), new(60, 7), new(60, 59), new(8, 59)], 12f, new SKPoint(34, 33));

    public static GemCut Hexagon() => Polygon(Shapes.RegularPoints(34, 33, 31.5f, 6), 6f, new SKPoint(34, 33));

    public static GemCut Star() => Polygon(Shapes.StarPoints(34, 36, 34f, 17.5f, 5), 4.5f, new SKPoint(34, 36));

    public static GemCut Triangle() => Polygon(Shapes.RegularPoints(34, 40, 39.5f, 3), 9f, new SKPoint(34, 42));

    public static GemCut Diamond() => Polygon([new(34, 2), new(63, 33), new(34, 64), new(5, 33)], 6f, new SKPoint(34, 33));

    /// <summary>The cut of a gem colour.</summary>
    public static GemCut For(Hue hue) => hue.Name switch
    {
        "Red" => Square(),
        "Orange" => Hexagon(),
        "Yellow" => Star(),
        "Green" => Triangle(),
        "Blue" => Drop(),
        "Purple" => Diamond(),
        _ => throw new ArgumentOutOfRangeException(nameof(hue), hue.Name, "Not a gem colour."),
    };

    private static GemCut Polygon(SKPoint[] corners, float rounding, SKPoint centre) =>
        new(Shapes.Rounded(corners, rounding), corners, centre);

    public static GemCut Drop()
    {
        const float cx = 34, cy = 39, r = 23.5f, tip = 36f;
        var corners = new[] { 60f, 120f, 180f, 240f, 300f }.Select(a => Shapes.OnCircle(cx, cy, r, a))
            .Prepend(new SKPoint(cx, cy - tip)).ToArray();
        return new GemCut(Shapes.Drop(cx, cy, r, tip), corners, new SKPoint(cx, cy - 2));
    }
}
