/*
 * Builds the popup's pill buttons, its round close button and two standalone marks as sprite
 * entries whose painters run later, when a canvas is supplied. Pills differ only in name and hue.
 * Cross takes its centre and size as arguments because it serves both the close button and its own
 * icon.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Popup;

/// <summary>
/// Popup buttons: the sliced pills "Btn_Green" (OK, yes), "Btn_Red" (no), "Btn_Blue" and "Btn_Yellow";
/// the round close button "Btn_Close"; and white marks for buttons that need no words, "Icon_Check" and
/// "Icon_Cross".
/// </summary>
public static class PopupButtons
{
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        Pill("Btn_Green", Palette.Green),
        Pill("Btn_Red", Palette.Red),
        Pill("Btn_Blue", Palette.Blue),
        Pill("Btn_Yellow", Palette.Yellow),
        new("Btn_Close", 68, 68, c =>
        {
            Buttons.Round(c, 34, 33, 30, Palette.Red);
            Cross(c, 34, 31, 10f, 6f);
        }),
        new("Icon_Check", 48, 48, c => Check(c)),
        new("Icon_Cross", 48, 48, c => Cross(c, 24, 24, 14f, 8f)),
    ];

    /// <summary>
    /// The 34-pixel borders clear the corners, which end at 4 + 28 = 32 across and 3 + 28 = 31
    /// down, leaving a 52 by 4 middle to stretch.
    /// </summary>
    private static SpriteArt Pill(string name, Hue hue) =>
        new(name, 120, 72, c => Buttons.Raised(c, new SKRect(4, 3, 116, 67), 28f, hue), new Slices(34, 34, 34, 34));

    private static void Check(SKCanvas c)
    {
        using var b = new SKPathBuilder();
        b.MoveTo(8, 25);
        b.LineTo(19, 37);
        b.LineTo(40, 11);
        using var path = b.Detach();
        // Two pixels wider than the tick and moved 2 down, so it shows as a dark edge, heaviest
        // underneath.
        using var shadow = Ink.Stroke(new SKColor(0x90000020), 10f);
        using var moved = Shapes.Moved(path, 0, 2);
        c.DrawPath(moved, shadow);
        using var tick = Ink.Stroke(SKColors.White, 8f);
        c.DrawPath(path, tick);
    }

    private static void Cross(SKCanvas c, float cx, float cy, float half, float width)
    {
        using var shadow = Ink.Stroke(new SKColor(0x90000020), width + 2f);
        using var white = Ink.Stroke(SKColors.White, width);
        // Shadow comes first for both diagonals; finishing one diagonal at a time would lay the
        // second shadow over the first white stroke.
        foreach (var paint in new[] { shadow, white })
        {
            var dy = paint == shadow ? 2f : 0f;
            c.DrawLine(cx - half, cy - half + dy, cx + half, cy + half + dy, paint);
            c.DrawLine(cx + half, cy - half + dy, cx - half, cy + half + dy, paint);
        }
    }
}
