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

    // The banner text and the language it was read in: read again only when the language changes.
    private string _adText = "";
    private string? _adLanguage;

    public override void UpdateData(IReuseCellData record)
    {
        var row = (StageItemDataBannerVer)record;
        var language = GameManager.Instance.mCountryStr;
        if (!ReferenceEquals(language, _adLanguage))
        {
            _adText = LM.GetMsg("ads");
            _adLanguage = language;
        }
        if (AdText != null) AdText.Text = _adText;
        Banner?.Node.SetActive(false);
        for (var i = 0; i < stageItems.Length; i++)
        {
            if (stageItems[i] is not { } item) continue;
            item.Node.SetActive(true);
            item.UpdateData(row.stageItemDatas[i]);
        }
    }
}
