/*
 * Fixes the star box's draw tables: which reward type a draw selects, how much an amount draw
 * gives, and how a type maps to booster index, event name and icon. Types takes its numbers from
 * an IRandom, so one test scripts them and another records the ranges requested. The other methods
 * are pure lookups and need no game fixture.
 */
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI;
using static Kelpo.Game.UI.StarBoxPopupUI.StarboxRewardType;

namespace Kelpo.Game.Tests.UI.Rewards;

public class StarBoxDrawTests
{
    /// <summary>
    /// The cases are the two ends of each band. Over the 101 possible draws, coins take 41 values,
    /// RainBowChance 15, CrossChance 20 and AxeChance 25.
    /// </summary>
    [Theory]
    [InlineData(0, Coin)]
    [InlineData(40, Coin)]
    [InlineData(41, RainBowChance)]
    [InlineData(55, RainBowChance)]
    [InlineData(56, CrossChance)]
    [InlineData(75, CrossChance)]
    [InlineData(76, AxeChance)]
    [InlineData(100, AxeChance)]
    public void A_type_draw_falls_in_the_cumulative_chances(int draw, StarBoxPopupUI.StarboxRewardType type) =>
        Assert.Equal(type, StarBoxDraw.TypeOf(draw));

    [Fact]
    public void Both_types_are_drawn_again_until_they_differ_over_the_whole_range()
    {
        var random = new ScriptedRandom();
        // 10 and 20 both give coins, so that pair is refused; the next draws, 10 and 60, give
        // coins and CrossChance. All four numbers are used.
        random.Script(10, 20, 10, 60);

        Assert.Equal((Coin, CrossChance), StarBoxDraw.Types(random));
        Assert.Equal(4, random.IntegerDraws);

        var unscripted = new RangeRecorder();
        StarBoxDraw.Types(unscripted);
        // The upper bound is exclusive, so 101 is needed for a draw of 100 to be possible.
        Assert.All(unscripted.Ranges, r => Assert.Equal((0, 101), r));
    }

    /// <summary>
    /// Amounts step up at 80, and for AxeChance also at 50; RainBowChance gives 1 at both ends of
    /// the range.
    /// </summary>
    [Theory]
    [InlineData(Coin, 79, 50)]
    [InlineData(Coin, 80, 100)]
    [InlineData(RainBowChance, 0, 1)]
    [InlineData(RainBowChance, 100, 1)]
    [InlineData(CrossChance, 79, 1)]
    [InlineData(CrossChance, 80, 2)]
    [InlineData(AxeChance, 49, 1)]
    [InlineData(AxeChance, 50, 2)]
    [InlineData(AxeChance, 79, 2)]
    [InlineData(AxeChance, 80, 3)]
    public void An_amount_draw_gives_the_amount_of_its_band(StarBoxPopupUI.StarboxRewardType type, int draw, int amount) =>
        Assert.Equal(amount, StarBoxDraw.AmountOf(type, draw));

    // The booster index runs against the type order; events count boosters from 1.
    [Theory]
    [InlineData(Coin, -1, "coin", RewardSprites.Gold)]
    [InlineData(RainBowChance, 2, "item_3", "bottom_btn_03")]
    [InlineData(CrossChance, 1, "item_2", "bottom_btn_02")]
    [InlineData(AxeChance, 0, "item_1", "bottom_btn_01")]
    public void Each_type_maps_to_its_booster_event_name_and_icon(StarBoxPopupUI.StarboxRewardType type, int item, string eventName, string sprite)
    {
        // Coins have no booster, which -1 marks. For the boosters the event number is the index
        // plus one, so index 2 is reported as item_3.
        Assert.Equal(item, StarBoxDraw.ItemOf(type));
        Assert.Equal(eventName, StarBoxDraw.EventNameOf(type));
        Assert.Equal(sprite, StarBoxDraw.SpriteOf(type));
    }

    private sealed class RangeRecorder : Kelpo.Engine.Services.IRandom
    {
        /// <summary>
        /// Counts the calls so that the answers can change; a constant answer would give two equal
        /// types each time and Types would never finish.
        /// </summary>
        private int _next;

        public List<(int, int)> Ranges { get; } = new();

        public float Value => 0f;

        // Coin, then line sweep: different at once.
        public int Range(int minInclusive, int maxExclusive)
        {
            Ranges.Add((minInclusive, maxExclusive));
            return _next++ == 0 ? 0 : 60;
        }

        public float Range(float min, float max) => min;

        public T Pick<T>(IReadOnlyList<T> items) => items[0];

        public System.Numerics.Vector3 InsideUnitSphere() => default;
    }
}
