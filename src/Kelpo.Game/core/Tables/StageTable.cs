namespace Kelpo.Game.Core;

/// <summary>The stage table by stage number; the dictionary keeps the table's row order.</summary>
public sealed class StageTable : TextParse
{
    public StageTable(TableSource source) : base(source) { }

    /// <summary>Rows kept (the first row of a key wins).</summary>
    public int miCount;
    public Dictionary<int, StageData> mStageDataDic = new();

    protected override void SetData()
    {
        mStageDataDic = new Dictionary<int, StageData>();
        miCount = 0;
        foreach (var row in TakeRows())
        {
            var data = StageData.Read(row);
            if (mStageDataDic.TryAdd(data.miIndex, data)) miCount++;
        }
    }

    public StageData? Get(int stage) => mStageDataDic.GetValueOrDefault(stage);

    public Dictionary<int, StageData> GetDic() => mStageDataDic;
}
