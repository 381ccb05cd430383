namespace Kelpo.Game.UI;

public partial class FieldUI
{
    /// <summary>The rewarded ads behind the ad booster and the extra-moves button.</summary>
    public IRewardedAds RewardedAds { get; set; } = new NoRewardedAds();

    /// <summary>Rewarded and banner ads as the game screen asks for them.</summary>
    public interface IRewardedAds
    {
        /// <summary>The next reward is paid in coins; the screen's placements clear it.</summary>
        bool isGoldRewardAD { get; set; }

        bool IsLoadedRewardAD();

        void LoadRewardAD();

        /// <summary>Shows the loaded ad; <paramref name="cb"/> runs from the game loop once the player has earned the reward.</summary>
        void ShowRewardAD(Action cb);

        void ShowBannerAD();

        void HideBannerAD();

        /// <summary>Asks for the native ad the goal intro makes room for.</summary>
        void RequestNativeAd();
    }

    /// <summary>No ad is ever loaded, so a placement asks for one and takes no action.</summary>
    public sealed class NoRewardedAds : IRewardedAds
    {
        public bool isGoldRewardAD { get; set; }

        public bool IsLoadedRewardAD() => false;

        public void LoadRewardAD() { }

        public void ShowRewardAD(Action cb) { }

        public void ShowBannerAD() { }

        public void HideBannerAD() { }

        public void RequestNativeAd() { }
    }
}
