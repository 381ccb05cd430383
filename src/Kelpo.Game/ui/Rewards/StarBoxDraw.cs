using Kelpo.Engine.Services;

namespace Kelpo.Game.UI;

/// <summary>One of a star box's two rewards: what it is and how many.</summary>
public readonly record struct StarBoxReward(StarBoxPopupUI.StarboxRewardType Type, int Amount);

/// <summary>
/// The star box's draws and what each reward type stands for. Draws are whole numbers 0 to 100, both ends
/// included: the type by cumulative chances (coins up to 40, colour bomb up to 55, line sweep up to 75, hammer
/// above), then the amount by a fresh draw.
/// </summary>
public static class StarBoxDraw
{
    public const int CoinChance = 40, RainBowChance = 55, CrossChance = 75, AxeChance = 100;

    /// <summary>The reward type a draw of 0 to 100 gives.</summary>
    public static StarBoxPopupUI.StarboxRewardType TypeOf(int draw) => draw switch
    {
        <= CoinChance => StarBoxPopupUI.StarboxRewardType.Coin,
        <= RainBowChance => StarBoxPopupUI.StarboxRewardType.RainBowChance,
        <= CrossChance => StarBoxPopupUI.StarboxRewardType.CrossChance,
        _ => StarBoxPopupUI.StarboxRewardType.AxeChance,
    };

    /// <summary>Two reward types, drawn again together until they differ.</summary>
    public static (StarBoxPopupUI.StarboxRewardType First, StarBoxPopupUI.StarboxRewardType Second) Types(IRandom random)
    {
        while (true)
        {
            var first = TypeOf(Draw(random));
            var second = TypeOf(Draw(random));
            if (first != second) return (first, second);
        }
    }

    /// <summary>The amount a draw of 0 to 100 gives a reward of <paramref name="type"/>.</summary>
    public static int AmountOf(StarBoxPopupUI.StarboxRewardType type, int draw) => type switch
    {
        StarBoxPopupUI.StarboxRewardType.Coin => draw < 80 ? 50 : 100,
        StarBoxPopupUI.StarboxRewardType.RainBowChance => 1,
        StarBoxPopupUI.StarboxRewardType.CrossChance => draw < 80 ? 1 : 2,
        _ => draw < 50 ? 1 : draw < 80 ? 2 : 3,
    };

    public static StarBoxReward Reward(StarBoxPopupUI.StarboxRewardType type, IRandom random) => new(type, AmountOf(type, Draw(random)));

    /// <summary>The icon of a reward type in the rewards atlas.</summary>
    public static string SpriteOf(StarBoxPopupUI.StarboxRewardType type) => type switch
    {
        StarBoxPopupUI.StarboxRewardType.Coin => RewardSprites.Gold,
        StarBoxPopupUI.StarboxRewardType.RainBowChance => RewardSprites.ColorBomb,
        StarBoxPopupUI.StarboxRewardType.CrossChance => RewardSprites.LineSweep,
        _ => RewardSprites.Hammer,
    };

    /// <summary>The booster a reward type adds to (0 hammer, 1 line sweep, 2 colour bomb); -1 for coins.</summary>
    public static int ItemOf(StarBoxPopupUI.StarboxRewardType type) => type switch
    {
        StarBoxPopupUI.StarboxRewardType.Coin => -1,
        StarBoxPopupUI.StarboxRewardType.RainBowChance => 2,
        StarBoxPopupUI.StarboxRewardType.CrossChance => 1,
        _ => 0,
    };

    /// <summary>How usage events name a reward type: "coin", or "item_" and the booster counted from 1.</summary>
    public static string EventNameOf(StarBoxPopupUI.StarboxRewardType type) =>
        ItemOf(type) is var item and >= 0 ? "item_" + (item + 1) : "coin";

    private static int Draw(IRandom random) => random.Range(0, AxeChance + 1);
}
