/*
 * Follows a player from a cleared stage's result popup back into the lobby, and separately turns
 * the wheel over the lobby's stage list. The first test registers the front-end scenes in the
 * result fixture's world, so closing the popup can load the lobby, then waits for the list before
 * reading its cells. The second enters through LobbyFixture and looks at which stages the visible
 * rows hold before and after scrolling.
 */
using Kelpo.Engine.UI;
using Kelpo.Engine.UI.Layout;
using Kelpo.Game.Core;
using Kelpo.Game.Frontend;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Lobby;
using Kelpo.Game.Tests.UI.Popups;
using Kelpo.Game.Tests.UI.Results;
using Kelpo.Game.UI.Lobby;
using GameState = Kelpo.Game.Core.GameManager.GameState;

namespace Kelpo.Game.Tests.UI.Lobby;

/// <summary>The way back to the lobby from a stage's result, and the map's scrolling by the wheel.</summary>
[Collection(GameManagerCollection.Name)]
public sealed class LobbyReturnTests
{
    [Fact]
    public void Closing_a_clear_result_opens_the_lobby_on_that_stage_with_its_stars_and_the_next_stage_to_play()
    {
        using var end = new ResultFlowFixture();
        var gm = end.Gm;
        FrontendScenes.Register(end.Ui.World);
        gm.mbApplicationStart = true;
        StageTables.Resize(gm, 8);
        gm.iClearLevel = 1;
        gm.mgamestate = GameState.ResultClear;
        gm.miStageScore = 3000;
        gm.ShowStageResultPopup();
        end.Ui.Step();
        var popup = end.Ui.Top<Kelpo.Game.UI.ResultPopupUI>();
        end.Ui.Step(120);

        popup.Click("Center/BtnClose");
        // The scene change and the building of the list take several frames; the cap of 600 ends
        // the wait if the lobby never gets ready.
        for (var i = 0; i < 600 && gm.mLobbyUI?.mStageReuseGrid?.IsInit() != true; i++) end.Ui.Step();

        var lobby = gm.mLobbyUI!;
        Assert.Equal(1, gm.iFocusStateIndex);
        // The expected number is read from the store, so the test ties the cell to what was saved
        // and not to how a score becomes stars.
        var stars = EncryptedPlayerPrefs.GetInt("miStarNum_1", 0);
        Assert.True(stars > 0, "The clear stored no stars.");
        var cells = lobby.mStageReuseGrid!.m_cellList!.Where(c => c.Node.ActiveSelf).Cast<StageItemBannerVer>().SelectMany(r => r.stageItems).ToArray();
        var first = cells.Single(c => c!.mStageItemData!.miNo == 1)!;
        Assert.Equal(stars, first.mStars.Count(s => s!.Node.ActiveSelf));
        Assert.Equal(StageItem.OpenSprite, first.mImg_Lock!.SpriteName);
        Assert.Equal(StageItem.NowSprite, cells.Single(c => c!.mStageItemData!.miNo == 2)!.mImg_Lock!.SpriteName);
    }

    [Fact]
    public void A_wheel_turn_over_the_map_scrolls_it_and_the_rows_now_in_view_show_their_stages()
    {
        using var f = new LobbyFixture(stages: 40);
        // The cell must be fetched while stage 1 is still in view, since its DragScrollView
        // receives the wheel turn. A turn of -3 moves the offset up by three wheel steps.
        var cell = f.ShownStages()[1];
        Assert.Equal(0f, f.View.Offset.Y, 0.01f);

        ((IPointerHandler)cell.Node.GetComponent<DragScrollView>()!).OnPointerScroll(-3f);
        // The rows are looked at a frame after the scroll, when the first row (stages 1 to 4) has
        // made way and stage 5 leads.
        f.Step();

        Assert.Equal(3 * f.View.WheelStep, f.View.Offset.Y, 0.01f);
        var shown = f.ShownStages().Keys.Order().ToArray();
        Assert.Equal(5, shown[0]);
        Assert.DoesNotContain(1, shown);
    }
}
