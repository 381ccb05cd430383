namespace Kelpo.Game.Core;

/// <summary>One map's row of the map table, with the five 9 x 9 layers of its cell file.</summary>
public sealed class MapData
{
    public const int ColumnCount = 19;
    public const int MissionSlots = 3;
    public const int ColourCount = 6;

    /// <summary>Map name; the key, and the name of the map's cell file.</summary>
    public string mName = "";
    /// <summary>Moves this map adds to the stage's move budget.</summary>
    public int miMoveCount;
    /// <summary>The mission of each of the three slots; None for an empty slot.</summary>
    public List<MissionType> m_ListMissionType = new(MissionSlots);
    /// <summary>Per mission slot: the mission's value (block type or colour, by mission kind).</summary>
    public int[] miM_Value = new int[MissionSlots];
    /// <summary>Per mission slot: the target count.</summary>
    public int[] miM_Count = new int[MissionSlots];
    /// <summary>Score target of the map.</summary>
    public int miS_Count;
    /// <summary>Per colour, in the board's colour order: non-zero when new blocks of this colour may be created.</summary>
    public int[] miPossibleBlock = new int[ColourCount];
    /// <summary>0: all boosters offered; 1: the ad booster hidden; 2: the ad booster and the three booster buttons hidden.</summary>
    public int miSkillDisableCheck;

    // The cell file's layers as texts by cell index: 81 values and a trailing empty entry.
    public string[] maBlock = [];
    public string[] maBTile = [];
    public string[] maFTile = [];
    public string[] maDir = [];
    public string[] maWarpIndex = [];

    /// <summary>Reads the row's columns; the cell file is read by <see cref="MapTable"/>.</summary>
    public static MapData Read(RowReader row)
    {
        var data = new MapData { mName = row.TakeText(), miMoveCount = row.TakeInt() };
        for (var k = 0; k < MissionSlots; k++) data.m_ListMissionType.Add((MissionType)row.TakeInt());
        for (var k = 0; k < MissionSlots; k++)
        {
            data.miM_Value[k] = row.TakeInt();
            data.miM_Count[k] = row.TakeInt();
        }
        data.miS_Count = row.TakeInt();
        for (var k = 0; k < ColourCount; k++) data.miPossibleBlock[k] = row.TakeInt();
        data.miSkillDisableCheck = row.TakeInt();
        return data;
    }

    /// <summary>The number a layer holds for a cell (not for the Dir layer, which holds fall links).</summary>
    public int Number(MAPINFO layer, int index) => TableNumber.Parse(Layer(layer)[index]);

    /// <summary>The layer of a cell file in <see cref="MAPINFO"/> order.</summary>
    public string[] Layer(MAPINFO layer) => layer switch
    {
        MAPINFO.Block => maBlock,
        MAPINFO.BTile => maBTile,
        MAPINFO.FTile => maFTile,
        MAPINFO.Dir => maDir,
        MAPINFO.Warp => maWarpIndex,
        _ => throw new ArgumentOutOfRangeException(nameof(layer), layer, "Not a layer of a cell file."),
    };
}
