namespace Kelpo.Game.Core;

/// <summary>The map table by map name, each row with the layers of its cell file.</summary>
public sealed class MapTable : TextParse
{
    public MapTable(TableSource source) : base(source) { }

    /// <summary>Rows kept (the first row of a name wins).</summary>
    public int miCount;
    public Dictionary<string, MapData> mMapDataDic = new(StringComparer.Ordinal);

    /// <summary>
    /// Reads the rows and every row's cell file, a repeated name included, then keeps the first row of each
    /// name. Cell files are read in parallel; the load still stops at the first fault in row order, as if
    /// they were read one after another.
    /// </summary>
    protected override void SetData()
    {
        mMapDataDic = new Dictionary<string, MapData>(StringComparer.Ordinal);
        miCount = 0;

        var maps = new List<MapData>();
        TableLoadException? rowFault = null;
        foreach (var row in TakeRows())
        {
            try
            {
                maps.Add(MapData.Read(row));
            }
            catch (TableLoadException e)
            {
                rowFault = e;
                break;
            }
        }

        var cellFaults = new TableLoadException?[maps.Count];
        Parallel.For(0, maps.Count, i =>
        {
            try
            {
                GetMapCellData(maps[i]);
            }
            catch (TableLoadException e)
            {
                cellFaults[i] = e;
            }
        });

        for (var i = 0; i < maps.Count; i++)
        {
            if (cellFaults[i] is { } fault) throw fault;
            if (mMapDataDic.TryAdd(maps[i].mName, maps[i])) miCount++;
        }
        if (rowFault != null) throw rowFault;
    }

    /// <summary>Reads the map's cell file into its five layers.</summary>
    /// <exception cref="TableLoadException">The cell file is missing or holds a value the board cannot read.</exception>
    private void GetMapCellData(MapData data)
    {
        var resource = TableNames.CellFile(data.mName);
        CellFileReader.Read(resource, mSource.ReadRows(resource), data);
    }

    public MapData? Get(string name) => mMapDataDic.GetValueOrDefault(name);

    public Dictionary<string, MapData> GetDic() => mMapDataDic;
}
