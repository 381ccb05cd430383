using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>Rewarded and banner ads that tests load by hand; a shown ad keeps its reward callback for <see cref="Reward"/>.</summary>
internal sealed class FieldBoosterRecordingAds : FieldUI.IRewardedAds
{
    public bool Loaded { get; set; }

    public List<string> Calls { get; } = new();

    public Action? Shown { get; private set; }

    public bool isGoldRewardAD { get; set; } = true;

    public bool IsLoadedRewardAD() => Loaded;

    public void LoadRewardAD() => Calls.Add(nameof(LoadRewardAD));

    public void ShowRewardAD(Action cb)
    {
        Calls.Add(nameof(ShowRewardAD));
        Shown = cb;
    }

    public void ShowBannerAD() => Calls.Add(nameof(ShowBannerAD));

    public void HideBannerAD() => Calls.Add(nameof(HideBannerAD));

    public void RequestNativeAd() => Calls.Add(nameof(RequestNativeAd));

    /// <summary>The player has watched the shown ad to its end.</summary>
    public void Reward() => (Shown ?? throw new InvalidOperationException("No ad was shown."))();
}
