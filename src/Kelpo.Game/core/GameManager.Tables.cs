namespace Kelpo.Game.Core;

// The loaded tables, the current language, and the rows of the running stage.
public sealed partial class GameManager
{
    public LanguageType meCurLanguageType;
    /// <summary>The short code of the current language.</summary>
    public string mCountryStr = "";

    public MapTable? mMapTable;
    public StageTable? mStageTable;

    // One message table per language, by LanguageType; null until loaded.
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

    /// <summary>Number of stages (rows kept by the stage table).</summary>
    public int miMaxStageNo;

    /// <summary>What stopped the table load, for the title screen to show; null while none has.</summary>
    public TableLoadError? LoadError { get; private set; }

    // The running stage.
    public StageData? mCurStageData;
    /// <summary>The first map's row of the running stage; its missions and colours rule every map.</summary>
    public MapData? mCurMapData;
    /// <summary>Index of the field map in play.</summary>
    public int miCurFieldMapsIndex;
}
