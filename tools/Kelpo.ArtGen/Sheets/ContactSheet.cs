/*
 * Lays sprites out in horizontal bands on one tall picture and saves it as a PNG. Write first runs
 * Flow over each band to learn positions and heights, because the bitmap's height must be known
 * before drawing. It then walks the layouts downwards, rendering sprites one at a time, with the
 * greyscale row last.
 */
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>
/// A review picture: a mock-up of the game screen on a made-up board, then every sprite at its own size on the
/// board's colour, one band per atlas, then the textures, then the plain gems in greyscale to check that
/// they stay apart without colour.
/// </summary>
public static class ContactSheet
{
    private const int Width = 1600;
    private const int Gap = 10;

    public static void Write(string file, IReadOnlyList<AtlasPlan> atlases, IReadOnlyList<TexturePlan> textures, IReadOnlyList<SpriteArt> greyscale)
    {
        // The screen preview looks sprites up by name across atlases, so a name shared by two
        // atlases throws here.
        var byName = atlases.SelectMany(a => a.Sprites).ToDictionary(s => s.Name);
        var bands = atlases.Select(a => a.Sprites).Append(textures.Select(t => t.Art).ToList())
            .Prepend([ScreenPreview.Art(byName)]).ToList();
        var layouts = bands.Select(Flow).ToList();
        var greyRow = Flow(greyscale);
        // Must match the advance of y in the loop: a band's content plus 20 pixels of backing and
        // a 10-pixel space.
        var height = layouts.Sum(l => l.Height + 3 * Gap) + greyRow.Height + 3 * Gap;

        using var sheet = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(Palette.Board);
        var y = Gap;
        using var band = Ink.Solid(new SKColor(255, 255, 255, 14));
        foreach (var layout in layouts.Append(greyRow))
        {
            canvas.DrawRect(0, y - Gap / 2f, Width, layout.Height + 2 * Gap, band);
            foreach (var (art, x, dy) in layout.Places)
            {
                using var picture = SpriteRenderer.Render(art);
                // Layout is a record, but its list compares by reference, so only the grey row
                // itself matches; other bands draw with a null paint.
                using var paint = layout == greyRow ? GreyPaint() : null;
                using var image = SKImage.FromBitmap(picture);
                canvas.DrawImage(image, x, y + Gap / 2 + dy, SKSamplingOptions.Default, paint);
            }
            y += layout.Height + 3 * Gap;
        }
        canvas.Flush();
        FileOutput.WriteIfChanged(file, Png.Encode(sheet));
    }

    private sealed record Layout(List<(SpriteArt Art, int X, int Y)> Places, int Height);

    /// <summary>
    /// Fills rows left to right, with positions relative to the band's top. Sprites 96 wide fit 15
    /// to a row, the last at x = 1494. An empty list gives height 0.
    /// </summary>
    private static Layout Flow(IReadOnlyList<SpriteArt> sprites)
    {
        var places = new List<(SpriteArt, int, int)>();
        int x = Gap, y = 0, row = 0;
        foreach (var art in sprites)
        {
            // The x > Gap test stops an overwide sprite from leaving an empty row above it; it
            // stays at the left margin and may run past the sheet's edge.
            if (x + art.Width + Gap > Width && x > Gap)
            {
                x = Gap;
                y += row + Gap;
                row = 0;
            }
            places.Add((art, x, y));
            x += art.Width + Gap;
            row = Math.Max(row, art.Height);
        }
        return new Layout(places, y + row);
    }

    /// <summary>
    /// Each output channel gets the same weighted sum, so pure red becomes about 76 of 255; alpha
    /// passes through unchanged.
    /// </summary>
    private static SKPaint GreyPaint() => new()
    {
        ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0.299f, 0.587f, 0.114f, 0, 0,
            0, 0, 0, 1, 0,
        ]),
    };
}
