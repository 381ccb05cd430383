using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>One row of the lobby's list: four stages side by side.</summary>
public sealed class StageItemDataBannerVer : IReuseCellData
{
    public const int StagesPerRow = 4;

    public int _mIndex;
    public StageItemData[] stageItemDatas = new StageItemData[StagesPerRow];
    public bool isbanner;

    public int Index
    {
        get => _mIndex;
        set => _mIndex = value;
    }
}
