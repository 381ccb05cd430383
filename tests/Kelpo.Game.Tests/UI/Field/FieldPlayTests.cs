using System.Numerics;
using Kelpo.Engine.UI;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.UI.Field;

/// <summary>The opened screen plays: drags on its blocks swap them, and a match shows on the HUD.</summary>
[Collection(GameManagerCollection.Name)]
public class FieldPlayTests
{
    private const int TurnFrames = 200;

    [Fact]
    public void A_matching_swap_raises_the_shown_score_and_spends_a_move_on_the_hud()
    {
        using var screen = new GameScreenFixture();
        var gm = screen.Gm;

        // Drags to the right along the board until one matches.
        foreach (var block in gm.mBlockDataList.ToList())
        {
            var events = block.Node.GetComponent<UIEvents>()!;
            events.DragStart!(block.Node);
            events.Drag!(block.Node, new Vector2(60f, 0f));
            events.DragEnd!(block.Node);
            screen.Step(TurnFrames);
            if (gm.miTargetScore > 0) break;
        }

        Assert.True(gm.miTargetScore > 0, "No swap on the board matched.");
        Assert.Equal(gm.miTargetScore, gm.miStageScore);
        Assert.Equal(FieldUI.FormatScore(gm.miStageScore), screen.Field.mLab_Score!.Text);
        Assert.Equal("19", screen.Field.mLab_MoveCount!.Text);
        Assert.Equal(GameManager.GameState.InputWait, gm.mgamestate);
    }
}
