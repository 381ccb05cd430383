/*
 * Composes a whole game screen out of the finished sprites, so they can be judged side by side at
 * their real sizes. Art only wraps a drawing delegate; the dictionary lookups run when that
 * drawing is rendered, and a missing name throws then. The delegate paints back to front, so later
 * calls cover earlier ones. Sprites of fixed shape go through Place, stretchable ones through
 * Sliced, and both render the sprite afresh on each call.
 */
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>
/// A mock-up of the 720 x 1280 game screen for the contact sheet: the bars, the goal and score panels, the
/// moves counter, the score bar, the stars, the boosters and the board, laid out roughly as a stage shows
/// them, without text.
/// </summary>
public static class ScreenPreview
{
    private const int Width = 720;
    private const int Height = 1280;

    public static SpriteArt Art(IReadOnlyDictionary<string, SpriteArt> sprites) => new("screen preview", Width, Height, c =>
    {
        using (var back = Ink.Vertical(new SKRect(0, 0, Width, Height), new SKColor(0xFF24306A), Palette.Board, new SKColor(0xFF0C1024)))
            c.DrawRect(0, 0, Width, Height, back);

        Sliced(c, sprites["TopBar"], new SKRect(0, 0, Width, 250));
        Sliced(c, sprites["HUD_Panel"], new SKRect(24, 30, 270, 150));
        // Centres fall at x = 60, 140 and 220, inside the panel that spans 24 to 270.
        foreach (var (i, name) in new[] { (0, "Red"), (1, "IceLv1"), (2, "Bag_Coin") })
            Place(c, sprites[name], 60 + i * 80, 84, 0.8f);
        Place(c, sprites["MoveCount_Back"], 360, 96);
        Place(c, sprites["MoveCircle"], 360, 96, 1f, new SKColor(60, 207, 255));
        Sliced(c, sprites["HUD_Panel"], new SKRect(450, 30, 696, 100));
        Sliced(c, sprites["ProgressBar_Back"], new SKRect(200, 178, 520, 212));
        c.Save();
        // The clip is the rounded 300 pixel track. The fill is centred 105 pixels left of the
        // track's middle, at 255, so a fill 300 wide would end at 405, 65 % along, and its
        // overhang on the left is cut off.
        c.ClipRoundRect(new SKRoundRect(new SKRect(210, 184, 510, 206), 11), antialias: true);
        Place(c, sprites["ProgressBar_Fill"], 360 - 300 * 0.35f, 195);
        c.Restore();
        foreach (var (x, earned) in new[] { (320f, true), (420f, true), (505f, false) })
            Place(c, sprites[earned ? "StarYellow" : "StarGrey"], x, 195);
        Place(c, sprites["BtnOption"], 650, 190);

        c.Save();
        // Centres the board across the screen; the restore afterwards brings back screen
        // coordinates for the bottom bar.
        c.Translate((Width - BoardPreview.Size) / 2f, 262);
        BoardPreview.Draw(c, sprites);
        c.Restore();

        Sliced(c, sprites["BottomBar"], new SKRect(0, Height - 200, Width, Height));
        foreach (var (i, icon) in new[] { (0, "Booster_Hammer"), (1, "Booster_LineSweep"), (2, "Booster_ColorBomb") })
        {
            // Slots are centred at x = 110, 245 and 380; the third gets the plus badge, the other
            // two the number back.
            var x = 110 + i * 135;
            Place(c, sprites["BtnItem"], x, 1180);
            Place(c, sprites[icon], x, 1176, 0.8f);
            Place(c, sprites[i == 2 ? "Booster_Plus" : "NumBack"], x + 40, 1140);
        }
        Place(c, sprites["BtnAD"], 560, 1180);
        Place(c, sprites["BasicFrame"], 560, 1176, 0.8f);
        Place(c, sprites["Icon_AD"], 600, 1140);
    });

    /// <summary>
    /// Draws the sprite centred on (cx, cy). A tint multiplies each colour channel, so white turns
    /// into the tint and black stays black; without one the paint is null and the colours are
    /// untouched.
    /// </summary>
    private static void Place(SKCanvas c, SpriteArt art, float cx, float cy, float scale = 1f, SKColor? tint = null)
    {
        using var picture = SpriteRenderer.Render(art);
        using var image = SKImage.FromBitmap(picture);
        var w = art.Width * scale;
        var h = art.Height * scale;
        using var paint = tint is { } t ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(t, SKBlendMode.Modulate) } : null;
        c.DrawImage(image, new SKRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2), new SKSamplingOptions(SKFilterMode.Linear), paint);
    }

    private static void Sliced(SKCanvas c, SpriteArt art, SKRect target)
    {
        var b = art.Border ?? throw new ArgumentException($"{art.Name} is not sliced.", nameof(art));
        using var picture = SpriteRenderer.Render(art);
        using var image = SKImage.FromBitmap(picture);
        // The stretchable middle is given as edges, not widths: a 96 x 44 sprite with borders of
        // 20 gives (20, 20, 76, 24).
        var centre = new SKRectI(b.Left, b.Top, art.Width - b.Right, art.Height - b.Bottom);
        c.DrawImageNinePatch(image, centre, target, SKFilterMode.Linear);
    }
}
