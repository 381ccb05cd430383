/*
 * Paints the start button in its two states and the glow behind it. Button derives the pressed
 * look from the normal one by lowering the top edge and shifting the hue, while Glow squashes a
 * round gradient into an ellipse.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Title;

/// <summary>
/// The title's start button "Btn_Start": a wide green pill with a white play mark, so it needs no words;
/// "Btn_Start_Pressed", the same pushed down and darker; and "Title_Glow", the soft gold glow that blinks behind it.
/// </summary>
public static class TitleButtons
{
    public const int Width = 300;
    public const int Height = 130;

    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Btn_Start", Width, Height, c => Button(c, pressed: false)),
        new("Btn_Start_Pressed", Width, Height, c => Button(c, pressed: true)),
        new("Title_Glow", 330, 180, Glow),
    ];

    private static void Button(SKCanvas c, bool pressed)
    {
        // Only the top edge takes dy: it moves from 6 to 12 while the bottom stays at 122. The
        // middle, and the play mark with it, therefore sinks by 3, not 6.
        var dy = pressed ? 6f : 0f;
        var rect = new SKRect(8, 6 + dy, Width - 8, Height - 8);
        // Light and base each drop one tone, while the remaining tones stay as they were.
        var hue = pressed ? Palette.Green with { Light = Palette.Green.Base, Base = Palette.Green.Dark } : Palette.Green;
        Buttons.Raised(c, rect, 54f, hue);
        var cx = Width / 2f + 6f;
        var cy = rect.MidY - 4f;
        using var b = new SKPathBuilder();
        b.MoveTo(cx - 20f, cy - 28f);
        b.LineTo(cx + 30f, cy);
        b.LineTo(cx - 20f, cy + 28f);
        b.Close();
        using var play = b.Detach();
        using var rounded = Shapes.Rounded([new SKPoint(cx - 20f, cy - 28f), new SKPoint(cx + 30f, cy), new SKPoint(cx - 20f, cy + 28f)], 7f);
        // The shadow is the same rounded triangle moved down by 4, and must be drawn before the
        // white one that covers most of it.
        using (var shadow = Ink.Solid(new SKColor(0x900E5016)))
        {
            using var low = Shapes.Moved(rounded, 0, 4);
            c.DrawPath(low, shadow);
        }
        using var white = Ink.Solid(pressed ? new SKColor(0xFFE0F0E0) : SKColors.White);
        c.DrawPath(rounded, white);
    }

    private static void Glow(SKCanvas c)
    {
        c.Save();
        c.Scale(330f / 440f);
        // Squashes about the glow's centre, so the centre stays put. In sprite pixels the circle
        // becomes an ellipse about 162 by 88 in half-axes round (165, 90), which just fits in 330
        // x 180.
        c.Scale(1f, 240f / 440f, 220, 120);
        using var glow = Ink.Radial(new SKPoint(220, 120), 216,
            [Palette.Gold.Glow.WithAlpha(230), Palette.Gold.Base.WithAlpha(120), Palette.Gold.Base.WithAlpha(0)], [0f, 0.45f, 1f]);
        c.DrawCircle(220, 120, 216, glow);
        c.Restore();
    }
}
