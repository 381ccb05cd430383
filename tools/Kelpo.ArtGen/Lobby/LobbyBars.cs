/*
 * Paints the lobby's bars, buttons and icons, each onto a canvas of the size given in the list.
 * Shapes that differ only in size or colour go through a shared painter, with a lambda fixing its
 * arguments; the rest have a painter of their own. No painter keeps state between calls. Within a
 * painter the order of calls is the stacking order, with later shapes covering earlier ones, and
 * coordinates are absolute pixels of that sprite.
 */
using Kelpo.ArtGen.Sheets;
using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Lobby;

/// <summary>
/// The lobby's bars and buttons: "Lobby_TopBar" and "Lobby_BottomBar" (half size, stretched across the screen),
/// the coin counter's "Lobby_CoinBar" and "Lobby_Coin", its green "Lobby_BtnPlus", the blue "Lobby_BtnRound" under
/// the white "games_leaderboards_white" and "games_achievements_white" icons, the wide violet "Lobby_BtnWide" with
/// "Lobby_Shell" for the other games, the star box "Lobby_Chest" over "Lobby_CountBack", the coin fly-in's
/// "Lobby_GoldPopup" ribbon and the counter's "Lobby_Sparkle".
/// </summary>
public static class LobbyBars
{
    private static readonly SKColor Navy = new(0xFF101A44);

    /// <summary>
    /// The width and height handed to a shared painter repeat the sprite's own size or lie inside
    /// it, so the two must be changed together.
    /// </summary>
    public static IEnumerable<SpriteArt> Sprites() =>
    [
        new("Lobby_TopBar", 360, 75, c => Bar(c, 360, 75, top: true)),
        new("Lobby_BottomBar", 360, 80, c => Bar(c, 360, 80, top: false)),
        new("Lobby_CoinBar", 250, 64, c => Pill(c, new SKRect(20, 8, 246, 56), new SKColor(0xE0081030))),
        new("Lobby_CountBack", 140, 40, c => Pill(c, new SKRect(2, 3, 138, 37), new SKColor(0xD0081030))),
        new("Lobby_Coin", 70, 70, Coin),
        new("Lobby_BtnPlus", 58, 58, Plus),
        new("Lobby_BtnRound", 84, 84, c => Buttons.Round(c, 42f, 40f, 36f, Palette.Blue)),
        new("games_leaderboards_white", 52, 52, Leaderboard),
        new("games_achievements_white", 52, 52, Trophy),
        new("Lobby_BtnWide", 220, 92, c => Buttons.Raised(c, new SKRect(6, 6, 214, 86), 36f, Palette.Purple)),
        new("Lobby_Shell", 56, 56, Shell),
        new("Lobby_Chest", 150, 124, Chest),
        new("Lobby_GoldPopup", 320, 130, Ribbon),
        new("Lobby_Sparkle", 24, 24, c => Gloss.Sparkle(c, 12f, 12f, 11f)),
    ];

    /// <summary>
    /// Paints both bars as mirror images, with the gold line on the side that faces the middle of
    /// the screen.
    /// </summary>
    private static void Bar(SKCanvas c, float w, float h, bool top)
    {
        // Six pixels stay free beyond the edge for the line and its shade: the 75-high top bar is
        // filled from 0 to 69, the 80-high bottom bar from 6 to 80.
        var rect = top ? new SKRect(0, 0, w, h - 6) : new SKRect(0, 6, w, h);
        // The two colours swap places with the flag, so both bars shade the same way relative to
        // their gold line.
        using (var fill = Ink.Vertical(rect, top ? new SKColor(0xF0203070) : Navy.WithAlpha(230), top ? Navy.WithAlpha(230) : new SKColor(0xF0203070)))
            c.DrawRect(rect, fill);
        var edgeY = top ? rect.Bottom : rect.Top;
        // A band 6 high centred on the edge, clear at both ends and darkest on the line; for the
        // top bar it covers y 66 to 72.
        using (var shade = Ink.Vertical(new SKRect(0, edgeY - 3, w, edgeY + 3), new SKColor(0x00000000), new SKColor(0x60000010), new SKColor(0x00000000)))
            c.DrawRect(0, edgeY - 3, w, 6, shade);
        using var line = Ink.Stroke(Palette.Gold.Base.WithAlpha(220), 2f);
        c.DrawLine(0, edgeY, w, edgeY, line);
        using var shine = Ink.Stroke(Palette.Gold.Light.WithAlpha(120), 0.8f);
        // The highlight lies 2 pixels inside the bar, at y 67 for the top bar and y 8 for the
        // bottom one.
        c.DrawLine(0, edgeY + (top ? -2 : 2), w, edgeY + (top ? -2 : 2), shine);
    }

    private static void Pill(SKCanvas c, SKRect rect, SKColor colour)
    {
        // Half the height as radius makes the ends full half circles: 24 for the 48-high coin bar,
        // 17 for the 34-high count plate. The rect must keep a pixel from the canvas edge, since
        // the 2-wide rim reaches 1 beyond it.
        using var shape = Shapes.RoundRect(rect, rect.Height / 2f);
        using (var fill = Ink.Solid(colour))
            c.DrawPath(shape, fill);
        using var rim = Ink.Stroke(new SKColor(0x90A0C0FF), 2f);
        c.DrawPath(shape, rim);
    }

    private static void Coin(SKCanvas c)
    {
        using var disc = Shapes.Circle(35f, 36f, 30f);
        Gloss.Object(c, disc, Palette.Gold, rim: 3f);
        using var inner = Ink.Stroke(Palette.Gold.Dark.WithAlpha(200), 2.5f);
        // Ring and star are centred one pixel above the disc's middle at 36.
        c.DrawCircle(35f, 35f, 21f, inner);
        using var mark = Shapes.Rounded(Shapes.StarPoints(35f, 35f, 13f, 6f, 5, -90f), 1.5f);
        using var fill = Ink.Solid(Palette.Gold.Dark);
        c.DrawPath(mark, fill);
        Gloss.Sparkle(c, 24f, 20f, 6f, 230);
    }

    private static void Plus(SKCanvas c)
    {
        Buttons.Round(c, 29f, 28f, 25f, Palette.Green);
        // Both arms are 24 long and cross at (29, 27), one pixel above the 28 given to the button.
        using var cross = Ink.Stroke(SKColors.White, 7f);
        c.DrawLine(29f, 15f, 29f, 39f, cross);
        c.DrawLine(17f, 27f, 41f, 27f, cross);
    }

    private static void Leaderboard(SKCanvas c)
    {
        using var white = Ink.Solid(SKColors.White);
        // The three bars share a foot at y 46 and are 12 wide with gaps of 2; the middle one is
        // the tallest.
        c.DrawRoundRect(new SKRect(6, 24, 18, 46), 2, 2, white);
        c.DrawRoundRect(new SKRect(20, 10, 32, 46), 2, 2, white);
        c.DrawRoundRect(new SKRect(34, 18, 46, 46), 2, 2, white);
    }

    private static void Trophy(SKCanvas c)
    {
        using var white = Ink.Solid(SKColors.White);
        using var b = new SKPathBuilder();
        b.MoveTo(13, 6);
        b.LineTo(39, 6);
        // The second curve mirrors the first about x = 26, so a change to one side needs the same
        // change on the other.
        b.CubicTo(39, 24, 33, 31, 26, 31);
        b.CubicTo(19, 31, 13, 24, 13, 6);
        b.Close();
        using var cup = b.Detach();
        c.DrawPath(cup, white);
        using var handles = Ink.Stroke(SKColors.White, 3f);
        // Angles run clockwise from the right, so 90 to 270 draws the left half of its circle and
        // the next arc the right half; both handles open towards the cup.
        c.DrawArc(new SKRect(4, 8, 18, 22), 90f, 180f, false, handles);
        c.DrawArc(new SKRect(34, 8, 48, 22), 270f, 180f, false, handles);
        c.DrawRect(23, 30, 6, 8, white);
        c.DrawRoundRect(new SKRect(14, 38, 38, 46), 2, 2, white);
    }

    private static void Shell(SKCanvas c)
    {
        using var fan = Shapes.Rounded([new SKPoint(6, 40), new SKPoint(28, 6), new SKPoint(50, 40)], 12f);
        Gloss.Object(c, fan, Palette.Pink, rim: 2f);
        using var ribs = Ink.Stroke(Palette.Pink.Dark.WithAlpha(170), 1.6f);
        // Five ribs spread from (28, 46) to x 12, 20, 28, 36 and 44. The foot is painted
        // afterwards to hide the point where they meet.
        for (var k = -2; k <= 2; k++) c.DrawLine(28, 46, 28 + k * 8, 14, ribs);
        using var foot = Shapes.RoundRect(new SKRect(20, 40, 36, 50), 4f);
        Gloss.Object(c, foot, Palette.Pink, rim: 1.5f, shadow: false);
    }

    private static void Chest(SKCanvas c)
    {
        using var body = Shapes.RoundRect(new SKRect(14, 54, 136, 116), 10f);
        Gloss.Object(c, body, Palette.Wood, rim: 3f);
        // The lid reaches 8 pixels down over the body, from 54 to 62, so no gap shows between
        // them.
        using var lid = Shapes.RoundRect(new SKRect(10, 22, 140, 62), 18f);
        Gloss.Object(c, lid, Palette.Wood, rim: 3f);
        using var band = Ink.Solid(Palette.Gold.Base);
        // Each band runs from the lid's top at 22 to the body's bottom at 116, so it has to follow
        // both; the pair is symmetrical about x = 75.
        c.DrawRect(30, 22, 12, 94, band);
        c.DrawRect(108, 22, 12, 94, band);
        using var bandLine = Ink.Stroke(Palette.Gold.Rim, 1.4f);
        c.DrawRect(30, 22, 12, 94, bandLine);
        c.DrawRect(108, 22, 12, 94, bandLine);
        using var clasp = Shapes.RoundRect(new SKRect(62, 50, 88, 78), 6f);
        Gloss.Object(c, clasp, Palette.Gold, rim: 2f);
        using var hole = Ink.Solid(Palette.Gold.Rim);
        c.DrawCircle(75, 62, 4f, hole);
        Gloss.Sparkle(c, 124f, 20f, 9f, 240);
        Gloss.Sparkle(c, 20f, 40f, 6f, 200);
    }

    private static void Ribbon(SKCanvas c)
    {
        using var shape = Shapes.RoundRect(new SKRect(10, 16, 310, 114), 40f);
        // The margin of 10 at the sides and 16 above and below leaves the blurred glow room to
        // fade.
        using (var glow = Ink.Solid(Palette.Gold.Glow.WithAlpha(120)).Blurred(8f))
            c.DrawPath(shape, glow);
        using (var fill = Ink.Vertical(new SKRect(10, 16, 310, 114), new SKColor(0xF02A1A60), new SKColor(0xF0140C38)))
            c.DrawPath(shape, fill);
        using var rim = Ink.Stroke(Palette.Gold.Base, 4f);
        c.DrawPath(shape, rim);
    }
}
