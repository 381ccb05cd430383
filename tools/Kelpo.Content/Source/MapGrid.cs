using Kelpo.Game.Core;

namespace Kelpo.Content.Source;

/// <summary>One layer of a map file: a header line naming the layer, then one line per row y.</summary>
public sealed class MapGrid
{
    public MapGrid(MAPINFO layer, SourceLocation header)
    {
        Layer = layer;
        Header = header;
    }

    public MAPINFO Layer { get; }

    public SourceLocation Header { get; }

    public List<GridRow> Rows { get; } = new();
}
