/*
 * Covers the star button on the result popup, which leads to the star box once enough stars are
 * collected. The result itself adds three stars to StarBoxCount, so the starting counts 7 and 6
 * fall on either side of the first goal of 10. After the box closes, the focus and a refreshed
 * star label must be back on the same result popup.
 */
using System.Numerics;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.Tests.UI.Results;
using Kelpo.Game.UI;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Rewards;

[Collection(GameManagerCollection.Name)]
public class ResultStarBoxTests
{
    [Fact]
    public void The_result_popups_star_button_opens_a_full_box_and_shows_the_stars_left_after()
    {
        using var end = new ResultFlowFixture();
        var gm = end.Gm;
        gm.mSceneType = SceneType.Game;
        gm.StarBoxCount = 7;
        var result = end.ShowResult(GameState.ResultClear, 3000);
        Assert.Equal("10/10", result.StarBoxCountLabel!.Text);
        end.Ui.Step(40);
        // A full box animates its button, so after 40 frames the scale has left one; it is back at
        // one when the stars are spent.
        Assert.NotEqual(Vector3.One, result.StarBoxBtn!.LocalScale);

        result.Click("Bottom/BtnStarCount");
        end.Ui.Step();
        var box = end.Ui.Top<StarBoxPopupUI>();
        end.Ui.Wait(0.3f);
        box.Click("Button/Get_Btn");
        for (var i = 0; i < 4; i++) end.Ui.Wait(0.5f);
        box.Click("Button/Reward_Btn");
        end.Ui.Step();

        Assert.Same(result.Node, gm.PeekUIFocus());
        // The ten stars are spent, and having opened the first box raises the goal from 10 to 30.
        Assert.Equal("0/30", result.StarBoxCountLabel.Text);
        Assert.Equal(Vector3.One, result.StarBoxBtn.LocalScale);
    }

    [Fact]
    public void Short_of_the_goal_the_star_button_opens_nothing()
    {
        using var end = new ResultFlowFixture();
        var gm = end.Gm;
        gm.StarBoxCount = 6;
        var result = end.ShowResult(GameState.ResultClear, 3000);
        Assert.Equal("9/10", result.StarBoxCountLabel!.Text);

        result.Click("Bottom/BtnStarCount");
        end.Ui.Step();

        Assert.Same(result.Node, gm.PeekUIFocus());
        Assert.Equal(Vector3.One, result.StarBoxBtn!.LocalScale);
    }
}
