namespace Kelpo.Game.Core;

/// <summary>The map table by map name, each row with the layers of its cell file.</summary>
public sealed class MapTable : TextParse
{
    public MapTable(TableSource source) : base(source) { }

    /// <summary>Rows kept (the first row of a name wins).</summary>
    public int miCount;
    public Dictionary<string, MapData> mMapDataDic = new(StringComparer.Ordinal);

    // The rows read so far, the next whose cell file is read, and the fault of a row that ended the rows.
    private readonly List<MapData> mPending = new();
    private int miNextCellFile;
    private TableLoadException? mRowFault;

    /// <summary>
    /// Reads the rows and every row's cell file, a repeated name included, then keeps the first row of each
    /// name. The load stops at the first fault in row order.
    /// </summary>
    protected override void SetData()
    {
        ReadRows();
        ReadCellFiles(int.MaxValue, 0);
    }

    /// <summary>
    /// The first part of a load spread over frames: reads the rows of <paramref name="resource"/>; then
    /// <see cref="ReadCellFiles"/> reads the cell files, as many at a time as the caller's time allows.
    /// </summary>
    /// <exception cref="TableLoadException">The table is missing or cannot be decrypted.</exception>
    public void BeginLoad(string resource)
    {
        MakeStringList(resource);
        ReadRows();
    }

    /// <summary>
    /// Reads cell files in row order: <paramref name="atLeast"/> of them (at least one), then more until
    /// <see cref="System.Diagnostics.Stopwatch.GetTimestamp"/> passes <paramref name="until"/>; true once the table is whole.
    /// </summary>
    /// <exception cref="TableLoadException">The first fault in row order: a cell file, or the row that ended the rows.</exception>
    public bool ReadCellFiles(int atLeast, long until)
    {
        for (var read = 1; miNextCellFile < mPending.Count; read++)
        {
            GetMapCellData(mPending[miNextCellFile++]);
            if (read >= atLeast && miNextCellFile < mPending.Count && System.Diagnostics.Stopwatch.GetTimestamp() >= until) return false;
        }
        foreach (var map in mPending)
            if (mMapDataDic.TryAdd(map.mName, map)) miCount++;
        mPending.Clear();
        if (mRowFault is { } fault) throw fault;
        return true;
    }

    private void ReadRows()
    {
        mMapDataDic = new Dictionary<string, MapData>(StringComparer.Ordinal);
        miCount = 0;
        mPending.Clear();
        miNextCellFile = 0;
        mRowFault = null;
        foreach (var row in TakeRows())
        {
            try
            {
                mPending.Add(MapData.Read(row));
            }
            catch (TableLoadException e)
            {
                mRowFault = e;
                break;
            }
        }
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
