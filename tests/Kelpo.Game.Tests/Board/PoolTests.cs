/*
 * Checks the object pools of the board: how they are filled over frames, how pooled objects are
 * kept, and what happens when none is free. The filling tests use Load and start the routine
 * themselves, while the others take a board that Build or FillPools has supplied. PoolFillBudget
 * sets how much work fits in a frame, and the two extremes, zero and an hour, make the frame
 * counts exact. The block pool grows when it is exhausted, whereas the large projectile pool
 * returns null.
 */
using System.Numerics;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.Board;

[Collection(GameManagerCollection.Name)]
public class PoolTests
{
    [Theory]
    // Frames after the start: blocks, line projectiles, large ones, bomb sprites, double ones, done.
    [InlineData(0, 11, 0, 0, 0, 0, false)]
    [InlineData(1, 21, 0, 0, 0, 0, false)]
    [InlineData(25, 261, 0, 0, 0, 0, false)]
    [InlineData(26, 270, 11, 0, 0, 0, false)]
    [InlineData(42, 270, 171, 0, 0, 0, false)]
    [InlineData(43, 270, 180, 8, 11, 0, false)]
    [InlineData(52, 270, 180, 8, 100, 4, false)]
    [InlineData(53, 270, 180, 8, 100, 4, true)]
    public void The_pools_fill_ten_objects_a_frame_and_are_complete_after_53_frames(
        int frames, int blocks, int lines, int lines2, int bombs, int bombs2, bool complete)
    {
        using var board = BoardHarness.Load(new StageFixture(new MapFixture()));
        var gm = board.Game;

        // With no time to spare a frame, the fill waits at every chance.
        gm.PoolFillBudget = TimeSpan.Zero;
        // Starting the routine runs it up to its first wait, so 11 blocks exist at frame 0 and ten
        // more follow each frame: 11 + 25 × 10 = 261. Frame 26 adds the last 9 and goes straight
        // on to 11 line projectiles. The 8 large and 4 double ones arrive within a single frame,
        // and completion is flagged one frame after the last object.
        gm.StartRoutine(gm.Co_LoadPreBlockObj());
        board.Step(frames);

        Assert.Equal(
            (blocks, lines, lines2, bombs, bombs2, complete),
            (gm.mBlockDataRingBuffer.GetCount(), gm.mPangBlockDataRingBuffer.GetCount(), gm.mPangBlock2DataRingBuffer.GetCount(),
                gm.mPangBombDataRingBuffer.GetCount(), gm.mPangBomb2DataRingBuffer.GetCount(), gm.mbPreLoadBlockComplete));
    }

    [Fact]
    public void With_time_to_spare_the_board_and_effect_pools_fill_in_the_frame_they_start()
    {
        using var board = BoardHarness.Load(new StageFixture(new MapFixture()));
        var gm = board.Game;
        gm.PoolFillBudget = TimeSpan.FromHours(1);
        // The templates are registered before Init, which builds the effect pools from them.
        EffectTemplates.Register(board.World);

        gm.StartRoutine(gm.Co_LoadPreBlockObj());
        EffectManager.Instance.Init();

        // Even with the whole fill done in one go, the complete flag is still false here and needs
        // one more frame.
        Assert.Equal((270, 100, false), (gm.mBlockDataRingBuffer.GetCount(), gm.mPangBombDataRingBuffer.GetCount(), gm.mbPreLoadBlockComplete));
        Assert.True(EffectManager.Instance.IsBuilt);
        Assert.Equal(EffectTemplatePaths.BubbleShooterProjectileCount, EffectManager.Instance.BubbleShooterProjectileList.GetCount());
        board.Step();
        Assert.True(gm.mbPreLoadBlockComplete);
    }

    [Fact]
    public void Pooled_objects_wait_hidden_at_the_origin_of_their_pool_and_the_frame_sprites_keep_the_order_of_the_frame_objects()
    {
        using var board = BoardHarness.Load(new StageFixture(new MapFixture()));
        var gm = board.Game;
        board.FillPools();

        AssertPooled(gm.mBlockDataRingBuffer.mDataList, gm.mPoolBlockList!);
        foreach (var ring in new[] { gm.mPangBlockDataRingBuffer, gm.mPangBlock2DataRingBuffer, gm.mPangBombDataRingBuffer, gm.mPangBomb2DataRingBuffer })
            AssertPooled(ring.mDataList, gm.mPoolPangBlockList!);
        // The comparison is by position, so index i of both sprite arrays must belong to frame
        // object i. Code that picks a frame by index relies on this order.
        Assert.Equal(gm.mEffectPoolList!.oPangFrameArray, gm.mSpriteBlockArray.Select(s => s.Node));
        Assert.Equal(gm.mEffectPoolList.oPangFrameArray, gm.mSpriteBlockAnimationArray.Select(a => a.Node));
    }

    /// <summary>
    /// Position and scale are local, so each object must sit exactly on its pool's parent node,
    /// unscaled and inactive.
    /// </summary>
    private static void AssertPooled<T>(List<T> pooled, Node parent) where T : Behaviour =>
        Assert.All(pooled, p => Assert.Equal((parent, Vector3.Zero, Vector3.One, false), (p.Node.Parent, p.Node.LocalPosition, p.Node.LocalScale, p.Node.ActiveSelf)));

    [Fact]
    public void When_every_block_is_busy_the_pool_grows_and_a_freed_block_is_given_again_as_new()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        // The full map already holds 81 of the 270 blocks. Taking the other 189 leaves none free,
        // and the distinct count proves that no block was handed out twice.
        var taken = Enumerable.Range(0, 270 - 81).Select(_ => gm.GetBlockDataRingBuffer()).ToList();
        Assert.Equal(270, taken.Concat(gm.mBlockDataList).Distinct().Count());

        var extra = gm.GetBlockDataRingBuffer();

        Assert.Equal(271, gm.mBlockDataRingBuffer.GetCount());
        Assert.DoesNotContain(extra, taken);
        Assert.Equal(BlockData.BlockState.Wait, extra.mState);

        // This is now the only free block, so the next request must find it wherever the ring
        // stands, with its state and death mark reset and without growing the pool.
        taken[100].Delete(false);
        var again = gm.GetBlockDataRingBuffer();
        Assert.Same(taken[100], again);
        Assert.Equal((BlockData.BlockState.Wait, false), (again.mState, again.mbDeath));
        Assert.Equal(271, gm.mBlockDataRingBuffer.GetCount());
    }

    [Fact]
    public void A_stage_of_six_full_maps_gets_a_block_on_every_cell()
    {
        var maps = Enumerable.Range(0, 6).Select(_ => new MapFixture()).ToArray();
        // Six maps need 6 × 81 = 486 blocks, more than the 270 filled beforehand, so the pool
        // grows during the build, and by no more than is needed.
        using var board = BoardHarness.Build(new StageFixture(maps));

        Assert.Equal(6 * 81, board.Game.mBlockDataList.Distinct().Count());
        Assert.Equal(6 * 81, board.Game.mBlockDataRingBuffer.GetCount());
    }

    [Fact]
    public void A_projectile_pool_whose_sprites_are_all_busy_gives_nothing_until_one_is_free()
    {
        using var board = BoardHarness.Build(new StageFixture(new MapFixture()));
        var gm = board.Game;
        var taken = new List<PangBlock>();
        for (var i = 0; i < 8; i++)
        {
            var sprite = gm.GetPangBlock2DataRingBuffer()!;
            // The state tells a busy sprite from a free one, so the test sets Move to keep each
            // sprite from being given again.
            sprite.mState = PangBlock.PBlockState.Move;
            taken.Add(sprite);
        }

        Assert.Null(gm.GetPangBlock2DataRingBuffer());
        Assert.Equal(8, taken.Distinct().Count());
        // The first sprite given is the one at index 1, so the one at index 0 comes up only after
        // the ring has gone round.
        Assert.Equal(gm.mPangBlock2DataRingBuffer.mDataList[1], taken[0]);

        taken[5].mState = PangBlock.PBlockState.None;
        // Setting one sprite back to None is enough to free it, and the search passes over the
        // seven busy ones. The other three pools are separate and still have sprites to give.
        Assert.Same(taken[5], gm.GetPangBlock2DataRingBuffer());
        Assert.NotNull(gm.GetPangBlockDataRingBuffer());
        Assert.NotNull(gm.GetPangBombDataRingBuffer());
        Assert.NotNull(gm.GetPangBomb2DataRingBuffer());
    }
}
