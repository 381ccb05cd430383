using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>A map file: the map's row of the map table and the five layers of its cell file as 9 x 9 grids.</summary>
public sealed class MapSource
{
    public const int Size = Constant.CELL_X;

    public MapSource(string name, string file, SourceRow? tableRow, IReadOnlyDictionary<MAPINFO, MapGrid> grids)
    {
        Name = name;
        File = file;
        TableRow = tableRow;
        Grids = grids;
    }

    public string Name { get; }

    public string File { get; }

    /// <summary>The map-table row; null when the file's settings could not be read.</summary>
    public SourceRow? TableRow { get; }

    public IReadOnlyDictionary<MAPINFO, MapGrid> Grids { get; }

    /// <summary>All five grids are there with 9 rows of 9 values each.</summary>
    public bool HasCompleteGrids =>
        Grids.Count == CellFileReader.Layers
        && Grids.Values.All(g => g.Rows.Count == Size && g.Rows.All(r => r.Values.Length == Size));

    /// <summary>The packed value of a cell in a layer; needs <see cref="HasCompleteGrids"/>.</summary>
    public string Value(MAPINFO layer, int x, int y) => Grids[layer].Rows[y].Values[x];

    public string Written(MAPINFO layer, int x, int y) => Grids[layer].Rows[y].Written[x];

    public SourceLocation Place(MAPINFO layer, int x, int y) => Grids[layer].Rows[y].Places[x];

    /// <summary>The cell file's lines: for each row y, one line each of Block, BTile, FTile, Dir and Warp.</summary>
    public List<SourceRow> CellRows()
    {
        var rows = new List<SourceRow>(CellFileReader.LineCount);
        for (var y = 0; y < Size; y++)
            for (var layer = 0; layer < CellFileReader.Layers; layer++)
            {
                var row = Grids[(MAPINFO)layer].Rows[y];
                rows.Add(new SourceRow(row.Line, row.Values, row.Places));
            }
        return rows;
    }

    /// <summary>The cell file's text.</summary>
    public string CellText()
    {
        var text = new System.Text.StringBuilder();
        foreach (var row in CellRows()) text.Append(row.ToText()).Append('\n');
        return text.ToString();
    }
}
