namespace Kelpo.Game.Core;

/// <summary>
/// Reads a cell file: its fields, taken line by line, are dealt out in runs of 9 to the five layers in
/// turn (run r to layer r mod 5), without restarting at a line end. Each layer holds its values by cell
/// index followed by one empty entry. Every value must be readable by the board (integers, and fall
/// links in the Dir layer), and every layer must reach 81 cells, so a broken file stops the load here.
/// </summary>
public static class CellFileReader
{
    public const int Cells = Constant.CELL_X * Constant.CELL_Y;
    public const int Layers = (int)MAPINFO.Max;
    public const int LineCount = Constant.CELL_Y * Layers;

    public static void Read(string resource, List<Queue<string>> rows, MapData data)
    {
        var layers = new List<string>[Layers];
        for (var k = 0; k < Layers; k++) layers[k] = new List<string>(Cells + 2);

        var count = 0;
        var layer = 0;
        for (var r = 0; r < rows.Count; r++)
        {
            var field = 0;
            foreach (var value in rows[r])
            {
                field++;
                if (!IsReadable((MAPINFO)layer, value))
                    throw Fail(resource, r + 1, field, $"\"{value}\" is not {Describe((MAPINFO)layer)}");
                layers[layer].Add(Shared(value));
                if (++count % Constant.CELL_X == 0) layer = (layer + 1) % Layers;
            }
        }

        for (var k = 0; k < Layers; k++)
        {
            if (layers[k].Count < Cells)
                throw Fail(resource, 0, 0,
                    $"the {(MAPINFO)k} layer has {layers[k].Count} values, {Cells} are needed ({LineCount} lines of {Constant.CELL_X} fields)");
            layers[k].Add("");
        }
        data.maBlock = layers[(int)MAPINFO.Block].ToArray();
        data.maBTile = layers[(int)MAPINFO.BTile].ToArray();
        data.maFTile = layers[(int)MAPINFO.FTile].ToArray();
        data.maDir = layers[(int)MAPINFO.Dir].ToArray();
        data.maWarpIndex = layers[(int)MAPINFO.Warp].ToArray();
    }

    // The texts of small numbers, shared by every map rather than kept once per cell.
    private const int SharedMin = -1;
    private static readonly string[] SharedTexts =
        Enumerable.Range(SharedMin, 256).Select(TableNumber.Format).ToArray();

    private static string Shared(string value)
    {
        if (value.Length > 3 || !TableNumber.TryParse(value, out var n)) return value;
        var index = n - SharedMin;
        return index >= 0 && index < SharedTexts.Length && SharedTexts[index] == value ? SharedTexts[index] : value;
    }

    /// <summary>Whether the board can read the value in that layer.</summary>
    public static bool IsReadable(MAPINFO layer, string value) =>
        layer == MAPINFO.Dir ? CellLink.TryParse(value, out _) : TableNumber.TryParse(value, out _);

    private static string Describe(MAPINFO layer) =>
        layer == MAPINFO.Dir ? "a fall link (N, x_N or L_N) for the Dir layer" : $"an integer for the {layer} layer";

    private static TableLoadException Fail(string resource, int row, int field, string reason) =>
        new(new TableLoadError(resource, row, field, reason));
}
