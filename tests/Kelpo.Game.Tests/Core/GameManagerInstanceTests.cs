/*
 * Follows the object behind GameManager.Instance through its life: created or found on first
 * access, kept for later ones, and replaced once its node is destroyed or another context is
 * bound. Each GameHarness binds a context, so it must exist before Instance is read.
 * Initialisation is seen by what it leaves, such as the message tables and the country code, while
 * CompliteLoad turns true only after further steps.
 */
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;

namespace Kelpo.Game.Tests.Core;

[Collection(GameManagerCollection.Name)]
public class GameManagerInstanceTests
{
    [Fact]
    public void The_first_access_creates_one_kept_object_and_initialises_it_once()
    {
        using var game = new GameHarness(TableFiles.Complete());

        var first = GameManager.Instance;
        // The pushed node is a mark: a second initialisation that cleared the stack would lose it,
        // and the count of one at the end would fail.
        first.mUIFocusStack.Push(game.World.CreateNode("screen"));
        var second = GameManager.Instance;

        Assert.Same(first, second);
        Assert.Equal(GameManager.InstanceObjectName, first.Node.Name);
        // The node belongs to no scene and stands among the kept roots instead.
        Assert.Null(first.Node.Scene);
        Assert.Contains(first.Node, game.World.KeptRoots);
        Assert.Single(first.mUIFocusStack);
    }

    [Fact]
    public void An_instance_in_the_scene_is_found_and_initialised()
    {
        using var game = new GameHarness(TableFiles.Complete(), culture: "en-GB");
        // The component is placed before the first access, on a node with another name than
        // InstanceObjectName, so it has to be found by its type.
        var placed = game.World.CreateNode("Managers").AddComponent<GameManager>();

        Assert.Same(placed, GameManager.Instance);
        Assert.Equal("En", placed.mCountryStr);
        Assert.NotNull(placed.mMessageTable_Kor);
    }

    [Fact]
    public void After_its_object_is_destroyed_the_next_access_makes_a_new_one_and_initialises_it()
    {
        using var game = new GameHarness(TableFiles.Complete());
        var first = GameManager.Instance;
        game.StepUntilLoaded();
        Assert.True(first.CompliteLoad);

        first.Node.Destroy();
        // A step runs between Destroy and the next access, so the test covers an instance whose
        // destruction has been carried out.
        game.Step();
        var second = GameManager.Instance;

        Assert.False(first.IsAlive());
        Assert.NotSame(first, second);
        Assert.Equal(GameManager.InstanceObjectName, second.Node.Name);
        // The new instance has its message tables at once but must load the rest again, step by
        // step.
        Assert.False(second.CompliteLoad);
        Assert.NotNull(second.mMessageTable_Kor);
        game.StepUntilLoaded();
        Assert.True(second.CompliteLoad);
    }

    [Fact]
    public void Binding_a_new_context_forgets_the_instance_of_the_old_one()
    {
        GameManager old;
        // The first harness is disposed of right away, while the variable still holds its instance
        // for the comparison below.
        using (new GameHarness(TableFiles.Complete())) old = GameManager.Instance;
        using var game = new GameHarness(TableFiles.Complete());

        var current = GameManager.Instance;

        Assert.NotSame(old, current);
        Assert.Same(game.World, current.World);
    }

    [Fact]
    public void A_fresh_instance_holds_the_stated_defaults()
    {
        using var game = new GameHarness(TableFiles.Complete());

        var gm = GameManager.Instance;

        Assert.Equal(GameManager.GameState.None, gm.mGameState);
        Assert.Equal((-1, -1, -1), (gm.miMovedIdx1, gm.miMovedIdx2, gm.iForceTutorialEndIndex));
        Assert.True(gm.fadeInEnd && gm.bAdCooldownState && gm.mbAccelMove);
        Assert.Equal((800, 800, 800, 1200, 1300), (gm.miBlockAccel, gm.miBlockSpeed, gm.miBlockSwapSpeed, gm.miBlockMoveSpeed, gm.miLinePangSpeed));
        Assert.Equal((0.1f, 0.1f, 0f, 0.15f), (gm.mfSpeed_ChangeSBlock, gm.mfSpeed_ChangeSBlockDone, gm.mfSpeed_BombPang, gm.shakeAmount));
        // The order counts as well as the values, since the whole sequence is compared.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 18, 21, 31, 41, 51, 66, 86, 111, 146, 191, 251, 301, 351, 401, 451], gm.arrTutorialStageIndex);
        Assert.Equal((9, 9), (gm.maMatch.GetLength(0), gm.maMatch.GetLength(1)));
        Assert.Equal("", gm.mPrevSceneName);
    }
}
