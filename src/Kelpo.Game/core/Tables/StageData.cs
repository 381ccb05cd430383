namespace Kelpo.Game.Core;

/// <summary>One stage's row of the stage table: its maps in play order and where each lies on the grid of maps.</summary>
public sealed class StageData
{
    public const int ColumnCount = 19;
    public const int MaxMapCount = 6;
    public const int WayPointCount = 9;

    /// <summary>Stage number; the key.</summary>
    public int miIndex;
    public int miX;
    public int miY;
    /// <summary>Number of field maps of the stage.</summary>
    public int miMapCount;
    /// <summary>Map names in play order; only the first <see cref="miMapCount"/> are used.</summary>
    public string[] mMapName = new string[MaxMapCount];
    /// <summary>Start point of map k on the grid of maps three wide, counted from 1.</summary>
    public int[] miWayPoint = new int[WayPointCount];
    /// <summary>Stars earned on the stage; not a column, filled from the player's stored stars.</summary>
    public int miStarNum;

    public static StageData Read(RowReader row)
    {
        var data = new StageData
        {
            miIndex = row.TakeInt(),
            miX = row.TakeInt(),
            miY = row.TakeInt(),
            miMapCount = row.TakeInt(),
        };
        for (var k = 0; k < MaxMapCount; k++) data.mMapName[k] = row.TakeText();
        for (var k = 0; k < WayPointCount; k++) data.miWayPoint[k] = row.TakeInt();
        return data;
    }
}
