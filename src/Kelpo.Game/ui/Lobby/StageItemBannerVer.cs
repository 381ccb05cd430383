using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.UI.ReuseGrid;

namespace Kelpo.Game.UI.Lobby;

/// <summary>The lobby list's row cell: four stage cells, a banner that is never shown and its text.</summary>
public sealed class StageItemBannerVer : UIReuseScrollViewCell
{
    public StageItem?[] stageItems = new StageItem?[StageItemDataBannerVer.StagesPerRow];
    public TextureWidget? Banner;
    public Label? AdText;

    public override void UpdateData(IReuseCellData record)
    {
        var row = (StageItemDataBannerVer)record;
        if (AdText != null) AdText.Text = LM.GetMsg("ads");
        Banner?.Node.SetActive(false);
        for (var i = 0; i < stageItems.Length; i++)
        {
            if (stageItems[i] is not { } item) continue;
            item.Node.SetActive(true);
            item.UpdateData(row.stageItemDatas[i]);
        }
    }
}
