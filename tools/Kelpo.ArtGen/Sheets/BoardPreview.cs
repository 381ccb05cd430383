using Kelpo.ArtGen.Style;
using SkiaSharp;

namespace Kelpo.ArtGen.Sheets;

/// <summary>
/// A made-up stage drawn from the sprites for the contact sheet: cells, the board frame chosen from each
/// cell's neighbours the way the game picks its pieces, a few tiles and obstacles, and gems, so the pieces
/// can be judged together.
/// </summary>
public static class BoardPreview
{
    private const int Cells = 9;
    private const int Step = 75;
    private const int Margin = 20;
    public const int Size = Cells * Step + 2 * Margin;

    // '#' cell, '.' no cell; the letters put a tile or obstacle on a cell.
    private static readonly string[] Map =
    [
        "..#####..",
        ".###I###.",
        "###CC####",
        "##.#W#.##",
        "#########",
        "##B#P##J#",
        "###...###",
        "##F#R#D##",
        ".#######.",
    ];

    private static readonly string[] Gems = ["Red", "Orange", "Yellow", "Green", "Blue", "Purple"];

    /// <summary>Draws the board with its top-left corner (frame margin included) at the canvas origin.</summary>
    public static void Draw(SKCanvas c, IReadOnlyDictionary<string, SpriteArt> sprites)
    {
        var random = new Random(5);
        for (var y = 0; y < Cells; y++)
            for (var x = 0; x < Cells; x++)
            {
                if (!Present(x, y)) continue;
                Draw(c, sprites["TileDefault"], x, y);
                foreach (var piece in OutlinePieces(x, y))
                    Draw(c, sprites[piece], x, y);
            }
        for (var y = 0; y < Cells; y++)
            for (var x = 0; x < Cells; x++)
            {
                if (!Present(x, y)) continue;
                var (under, over) = Map[y][x] switch
                {
                    'I' => (null, "IceLv2"),
                    'C' => (null, "FSlateLv2"),
                    'W' => (null, "Multi02"),
                    'B' => ("BSlateLv1", null),
                    'J' => ("JewelTile", null),
                    'P' => (null, "Prison_Lv1"),
                    'F' => (null, "FSlate_Blue"),
                    'R' => ("BSlateLv2", "IceLv1"),
                    'D' => ("JewelTile", "JewelDust_B"),
                    _ => ((string?)null, (string?)null),
                };
                if (under != null) Draw(c, sprites[under], x, y);
                if (over is "FSlateLv2" or "FSlate_Blue" or "Multi02") { Draw(c, sprites[over], x, y); continue; }
                var gem = Gems[random.Next(Gems.Length)];
                var special = random.Next(14) switch { 0 => "Vertical", 1 => "Horizontal", 2 => "Frame", _ => "" };
                Draw(c, sprites[random.Next(40) == 0 ? "ColorBomb" : gem + special], x, y);
                if (over != null) Draw(c, sprites[over], x, y);
            }
    }

    private static bool Present(int x, int y) => x is >= 0 and < Cells && y is >= 0 and < Cells && Map[y][x] != '.';

    private static void Draw(SKCanvas c, SpriteArt art, int x, int y)
    {
        c.Save();
        c.Translate(Margin + x * Step + (Step - art.Width) / 2f, Margin + y * Step + (Step - art.Height) / 2f);
        art.Draw(c);
        c.Restore();
    }

    /// <summary>The frame pieces of a cell from its eight neighbours, by the board's outline rule.</summary>
    private static IEnumerable<string> OutlinePieces(int x, int y)
    {
        bool u = Present(x, y - 1), d = Present(x, y + 1), l = Present(x - 1, y), r = Present(x + 1, y);
        bool ul = Present(x - 1, y - 1), ur = Present(x + 1, y - 1), dl = Present(x - 1, y + 1), dr = Present(x + 1, y + 1);
        var pieces = new List<(bool Show, string Name)>
        {
            (!u, "OutLine_Line_Up"), (!d, "OutLine_Line_Down"), (!l, "OutLine_Line_Left"), (!r, "OutLine_Line_Right"),
            (d && !dl && !l, "OutLine_ShortLine_V_DL"), (u && !l && !ul, "OutLine_ShortLine_V_UL"),
            (d && !r && !dr, "OutLine_ShortLine_V_DR"), (u && !r && !ur, "OutLine_ShortLine_V_UR"),
            (l && !dl && !d, "OutLine_ShortLine_H_DL"), (l && !u && !ul, "OutLine_ShortLine_H_UL"),
            (r && !dr && !d, "OutLine_ShortLine_H_DR"), (r && !u && !ur, "OutLine_ShortLine_H_UR"),
            (dl && !d, "OutLine_SmallEdge_Down_Left"), (ul && !u, "OutLine_SmallEdge_Up_Left"),
            (dr && !d, "OutLine_SmallEdge_Down_Right"), (ur && !u, "OutLine_SmallEdge_Up_Right"),
            (!l && !dl && !d, "OutLine_BigEdge_Down_Left"), (!l && !ul && !u, "OutLine_BigEdge_Up_Left"),
            (!r && !dr && !d, "OutLine_BigEdge_Down_Right"), (!r && !ur && !u, "OutLine_BigEdge_Up_Right"),
        };
        return pieces.Where(p => p.Show).Select(p => p.Name);
    }
}
