/*
 * Covers the price of star boxes, which rises from 10 to 30 to 50 stars as boxes are opened. The
 * goal is worked out from two stored flags, and CalcuStarCount both spends the current goal and
 * moves it on. GameManager and the preferences are shared static state, so a ProfileFixture is set
 * up first in each test.
 */
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Profile;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.UI.Rewards;

[Collection(GameManagerCollection.Name)]
public class StarBoxGoalTests
{
    // The flags count by their presence, whatever value they hold.
    [Theory]
    [InlineData(null, null, 10)]
    [InlineData(1, null, 30)]
    [InlineData(0, null, 30)]
    [InlineData(1, 1, 50)]
    [InlineData(null, 1, 10)]
    public void The_goal_follows_which_boxes_have_been_opened(int? first, int? second, int goal)
    {
        using var game = new ProfileFixture();
        // A null case leaves the key unset, which differs from storing 0. The second flag alone
        // changes nothing: without the first, the goal stays 10.
        if (first is { } f) EncryptedPlayerPrefs.SetInt(GameManager.FirstStarBoxKey, f);
        if (second is { } s) EncryptedPlayerPrefs.SetInt(GameManager.SecondStarBoxKey, s);

        Assert.Equal(goal, GameManager.GetStarBoxGoalCount());
    }

    [Fact]
    public void Boxes_cost_ten_then_thirty_then_fifty_stars_each()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        var seen = new List<(int Stars, bool Possible, int Left, int NextGoal)>();
        foreach (var stars in new[] { 9, 10, 35, 49, 50, 120 })
        {
            gm.StarBoxCount = stars;
            var possible = gm.IsStarBoxCountPossible();
            // Spending also marks the box as opened, so the goal recorded next is already the new
            // one: 35 stars less 30 leave 5, and the goal becomes 50. From then on it stays at 50,
            // so 120 leaves 70.
            if (possible) gm.CalcuStarCount();
            seen.Add((stars, possible, gm.StarBoxCount, GameManager.GetStarBoxGoalCount()));
        }

        Assert.Equal(
        [
            (9, false, 9, 10), (10, true, 0, 30), (35, true, 5, 50), (49, false, 49, 50), (50, true, 0, 50), (120, true, 70, 50),
        ], seen);
        // The default of -1 tells a missing key from a stored count.
        Assert.Equal(70, EncryptedPlayerPrefs.GetInt("StarCount", -1));
    }

    [Fact]
    public void Spending_a_box_never_leaves_fewer_than_no_stars()
    {
        using var game = new ProfileFixture();
        var gm = GameManager.Instance;
        gm.StarBoxCount = 4;

        // Called without asking IsStarBoxCountPossible first: 4 less 10 is held at 0, and the goal
        // still advances to 30.
        gm.CalcuStarCount();

        Assert.Equal(0, gm.StarBoxCount);
        Assert.Equal(30, GameManager.GetStarBoxGoalCount());
    }
}
