namespace Kelpo.Game.UI;

/// <summary>The sprites of the reward popups, all in <see cref="Atlas"/>.</summary>
public static class RewardSprites
{
    public const string Atlas = "Atlas/Rewards";

    public const string Gold = "Gold", Hammer = "bottom_btn_01", LineSweep = "bottom_btn_02", ColorBomb = "bottom_btn_03";

    /// <summary>The present box: its body, its lid and the light that shines out when it opens.</summary>
    public const string BoxBody = "PresentBox_Body", BoxLid = "PresentBox_Lid", BoxLight = "PresentBox_Light";
}
