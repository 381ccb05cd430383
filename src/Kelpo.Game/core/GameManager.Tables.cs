namespace Kelpo.Game.Core;

// The loaded tables, the current language, and the rows of the running stage.
public sealed partial class GameManager
{
    /// <summary>The player's language, from the system's culture. Written by Init.</summary>
    public LanguageType meCurLanguageType;
    /// <summary>The short code of the current language, by which messages are looked up. Written by Init and the language popup.</summary>
    public string mCountryStr = "";

    /// <summary>The map table with every map's cell file; null until loaded. Written by LoadData.</summary>
    public MapTable? mMapTable;
    /// <summary>The stage table; null until loaded. Written by LoadData.</summary>
    public StageTable? mStageTable;

    // One message table per language, by LanguageType; null until loaded. Written by LoadData.
    private readonly MessageTable?[] maMessageTables = new MessageTable?[LanguageTable.All.Count];

    public MessageTable? mMessageTable_Kor => maMessageTables[(int)LanguageType.Korean];
    public MessageTable? mMessageTable_Eng => maMessageTables[(int)LanguageType.English];
    public MessageTable? mMessageTable_Jpn => maMessageTables[(int)LanguageType.Japanese];
    public MessageTable? mMessageTable_zhCN => maMessageTables[(int)LanguageType.China_CN];
    public MessageTable? mMessageTable_zhTW => maMessageTables[(int)LanguageType.China_TW];
    public MessageTable? mMessageTable_RU => maMessageTables[(int)LanguageType.Russia];
    public MessageTable? mMessageTable_FR => maMessageTables[(int)LanguageType.France];
    public MessageTable? mMessageTable_ES => maMessageTables[(int)LanguageType.Spain];
    public MessageTable? mMessageTable_PT => maMessageTables[(int)LanguageType.Portugal];
    public MessageTable? mMessageTable_DE => maMessageTables[(int)LanguageType.Germany];
    public MessageTable? mMessageTable_TH => maMessageTables[(int)LanguageType.Thailand];
    public MessageTable? mMessageTable_VI => maMessageTables[(int)LanguageType.Vietnam];
    public MessageTable? mMessageTable_ID => maMessageTables[(int)LanguageType.Indonesia];
    public MessageTable? mMessageTable_IT => maMessageTables[(int)LanguageType.Italy];

    /// <summary>The message table of a language, or null until it has loaded.</summary>
    public MessageTable? GetMessageTable(LanguageType language) => maMessageTables[(int)language];

    /// <summary>Number of stages (rows kept by the stage table). Written by LoadData.</summary>
    public int miMaxStageNo;

    /// <summary>What stopped the table load, for the title screen to show; null while none has. Written by LoadData.</summary>
    public TableLoadError? LoadError { get; private set; }

    /// <summary>The stage-table row of the running stage (<see cref="miStageNo"/>); null when the table does not hold it. Written by ResetStage.</summary>
    public StageData? mCurStageData;
    /// <summary>The first map's row of the running stage; its missions and colours rule every map. Written by ResetStage.</summary>
    public MapData? mCurMapData;
    /// <summary>Index of the field map in play. Set to 0 by ResetStage, moved on by the map slide (FieldUI.MapMove).</summary>
    public int miCurFieldMapsIndex;

    // A new stage: its rows, on its first map. Throws when the stage plays a map the map table does not hold.
    private void ResetStageRows()
    {
        mCurStageData = mStageTable?.Get(miStageNo);
        miCurFieldMapsIndex = 0;
        mCurMapData = mCurStageData == null ? null : GetFieldMapData(0);
    }
}
