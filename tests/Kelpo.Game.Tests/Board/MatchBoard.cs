using System.Globalization;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>
/// Boards for match tests drawn as up to nine rows of nine characters, x to the right and y down; rows left out
/// are filler. '.' is filler (orange, yellow, green and blue laid so that no three meet), R red, P purple,
/// V, H and O red and v, h and o purple vertical lines, horizontal lines and bombs, K a red count block, b a colour
/// bomb, A and B artifacts, C a compass, 1 to 4 pots of that level, L a locked letter, M a marble (off), _ no block.
/// Another filler may be given: <c>Map(rows, pad: '1')</c> fills with pots, which no move takes.
/// </summary>
public static class MatchBoard
{
    public static MapFixture Map(string rows, string? frontTiles = null, string[]? missions = null, char pad = '.') => new()
    {
        Block = BlockLayer(rows, pad),
        FTile = frontTiles,
        Missions = missions ?? [],
    };

    public static string BlockLayer(string rows, char pad = '.')
    {
        var lines = rows.Split('\n', StringSplitOptions.TrimEntries);
        var cells = new List<(int, int, string)>();
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
            {
                var c = y < lines.Length && x < lines[y].Length ? lines[y][x] : pad;
                cells.Add((x, y, Value(c, x, y).ToString(CultureInfo.InvariantCulture)));
            }
        return MapFixture.Grid("0", cells.ToArray());
    }

    private static readonly BlockType[] Filler =
        [BlockType.OrangeBlock, BlockType.YellowBlock, BlockType.GreenBlock, BlockType.BlueBlock];

    private static int Value(char c, int x, int y) => (int)(c switch
    {
        '.' => Filler[(x + 2 * y) % 4],
        'R' => BlockType.RedBlock,
        'P' => BlockType.PurpleBlock,
        'V' => BlockType.RedBlock_V,
        'H' => BlockType.RedBlock_H,
        'O' => BlockType.RedBlock_B,
        'K' => BlockType.RedBlock_C,
        'v' => BlockType.PurpleBlock_V,
        'h' => BlockType.PurpleBlock_H,
        'o' => BlockType.PurpleBlock_B,
        'b' => BlockType.Bomb01,
        'A' => BlockType.Artifact,
        'B' => BlockType.Artifact_B,
        'C' => BlockType.Compass,
        '1' => BlockType.DisBLv01,
        '2' => BlockType.DisBLv02,
        '3' => BlockType.DisBLv03,
        '4' => BlockType.DisBLv04,
        'L' => BlockType.Letter_Lock,
        'M' => BlockType.Marble_Off,
        '_' => BlockType.Empty,
        _ => throw new ArgumentException($"No block is drawn as '{c}'."),
    });

    /// <summary>The codes of the scan as (x, y, code) for every coded cell, x outer.</summary>
    public static List<(int X, int Y, int Code)> Codes(GameManager gm)
    {
        var codes = new List<(int, int, int)>();
        for (var x = 0; x < 9; x++)
            for (var y = 0; y < 9; y++)
                if (gm.maMatch[x, y] != 0) codes.Add((x, y, gm.maMatch[x, y]));
        return codes;
    }
}
