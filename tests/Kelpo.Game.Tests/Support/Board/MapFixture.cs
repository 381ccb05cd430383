extern alias content;
using System.Text;
using content::Kelpo.Content.Source;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>
/// One field map in the syntax of a map file (content/README.md): each grid is nine rows of nine values
/// separated by spaces, x to the right and y down. A grid left out is that of a plain board falling
/// downward: random blocks (0), normal back tiles (1), no front tiles (0), every cell leading to the one
/// below ("v", the bottom row "-"), warp 0.
/// </summary>
public sealed record MapFixture
{
    public int Moves { get; init; } = 20;
    public int Score { get; init; } = 1000;
    /// <summary>The colour flags red, orange, yellow, green, blue, purple.</summary>
    public string Colors { get; init; } = "1 1 1 1 1 0";
    /// <summary>Up to three missions, each "KIND VALUE COUNT" ("Artifact 0 2").</summary>
    public string[] Missions { get; init; } = [];

    public string? Block { get; init; }
    public string? BTile { get; init; }
    public string? FTile { get; init; }
    public string? Dir { get; init; }
    public string? Warp { get; init; }

    private static readonly string Row = string.Join(' ', Enumerable.Repeat("0", 9));
    private static readonly string Zeros = string.Join('\n', Enumerable.Repeat(Row, 9));
    private static readonly string Ones = Zeros.Replace('0', '1');
    private static readonly string Down = string.Join('\n', Enumerable.Repeat(Row.Replace('0', 'v'), 8).Append(Row.Replace('0', '-')));

    /// <summary>
    /// A plain board of all six colours laid so that no row or column holds two equal neighbours, so that no
    /// swap lines up three; some cells may be set otherwise.
    /// </summary>
    public static MapFixture NoRuns(params (int X, int Y, string Value)[] cells) => new()
    {
        Colors = "1 1 1 1 1 1",
        Block = Grid(cells, (x, y) => (1 + 6 * ((x + 3 * y) % 6)).ToString(System.Globalization.CultureInfo.InvariantCulture)),
    };

    /// <summary>A grid of <paramref name="fill"/> with some cells set: <c>Grid("50", (2, 3, "0"), (1, 3, "1"))</c>.</summary>
    public static string Grid(string fill, params (int X, int Y, string Value)[] cells) => Grid(cells, (_, _) => fill);

    private static string Grid((int X, int Y, string Value)[] cells, Func<int, int, string> fill)
    {
        var values = new string[9, 9];
        for (var y = 0; y < 9; y++)
            for (var x = 0; x < 9; x++)
                values[x, y] = fill(x, y);
        foreach (var (x, y, value) in cells) values[x, y] = value;
        return string.Join('\n', Enumerable.Range(0, 9).Select(y => string.Join(' ', Enumerable.Range(0, 9).Select(x => values[x, y]))));
    }

    /// <summary>The map-table row and the cell file of the map, as the content tool packs them.</summary>
    public (string Row, string CellFile) Pack(string name)
    {
        var diagnostics = new Diagnostics();
        var source = MapSourceReader.Read(name, name + ".map", MapText(), diagnostics);
        if (diagnostics.HasErrors)
            throw new ArgumentException($"The fixture of map {name} does not read:\n{string.Join('\n', diagnostics.Sorted())}");
        return (source.TableRow!.ToText(), source.CellText());
    }

    private string MapText()
    {
        var text = new StringBuilder()
            .AppendLine($"moves {Moves}")
            .AppendLine($"score {Score}")
            .AppendLine($"colors {Colors}");
        foreach (var mission in Missions) text.AppendLine($"mission {mission}");
        Grid(text, "block", Block ?? Zeros);
        Grid(text, "btile", BTile ?? Ones);
        Grid(text, "ftile", FTile ?? Zeros);
        Grid(text, "dir", Dir ?? Down);
        Grid(text, "warp", Warp ?? Zeros);
        return text.ToString();
    }

    private static void Grid(StringBuilder text, string layer, string rows) => text.AppendLine(layer).AppendLine(rows);
}
