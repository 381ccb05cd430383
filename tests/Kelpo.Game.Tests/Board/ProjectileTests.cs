/*
 * Checks the pooled sprites that fly off a fired line block and the one that stands in for a bomb,
 * on a board stepped frame by frame. Each test builds its board with Board, starts a blast or a
 * projectile with Kill, BombPang or Run, steps a number of frames, and then reads sprite states,
 * pictures or holds. A sprite is free while its state is None: Busy filters on that, and Exhaust
 * takes it away. iSpecialPang counts the blasts that still hold the board, so it must be back at 0
 * when they are over.
 */
using System.Numerics;
using Kelpo.Game.Board;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;

namespace Kelpo.Game.Tests.Board;

/// <summary>The pooled sprites that show line sweeps and bomb blasts, and the blasts' holds when the pools run dry.</summary>
[Collection(GameManagerCollection.Name)]
public class ProjectileTests
{
    /// <summary>
    /// The fakes go in after the build and before a test fires anything, so the calls of a blast
    /// land in MatchHooksFake; tests cast gm.BoardSound back to it to read them.
    /// </summary>
    private static BoardHarness Board(string rows)
    {
        var board = BoardHarness.Build(new StageFixture(MatchBoard.Map(rows)));
        MatchHooksFake.InstallIn(board.Game);
        board.Game.SpecialBlasts = new BlockOwnBlasts();
        return board;
    }

    /// <summary>
    /// Keeps the order of mDataList, which is why the line test can expect the first direction at
    /// index 0 and the second at index 1.
    /// </summary>
    private static List<PangBlock> Busy(RingBuffer<PangBlock> ring) =>
        ring.mDataList.Where(p => p.mState != PangBlock.PBlockState.None).ToList();

    /// <summary>
    /// Marks the sprites of both pools as in use without running them, so a blast that asks for one
    /// finds none free. Pang is also the state checked afterwards, to show that no blast touched
    /// them.
    /// </summary>
    private static void Exhaust(GameManager gm)
    {
        foreach (var ring in new[] { gm.mPangBlockDataRingBuffer, gm.mPangBombDataRingBuffer })
            foreach (var p in ring.mDataList) p.mState = PangBlock.PBlockState.Pang;
    }

    public static TheoryData<char, Direction, Direction> Lines => new()
    {
        { 'V', Direction.Up, Direction.Down },
        { 'H', Direction.Left, Direction.Right },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_block_sends_two_projectiles_off_both_ways_at_0_35_s_and_both_are_back_in_the_pool_by_1_35_s(
        char kind, Direction first, Direction second)
    {
        using var board = Board($"....{kind}....");
        var gm = board.Game;
        // Read before the kill, so the sprite is compared with the place where the block stood
        // when it fired.
        var from = board.Block(4, 0)!.Node.WorldPosition;
        board.Kill(4, 0);

        var flying = Busy(gm.mPangBlockDataRingBuffer);
        Assert.Equal([first, second], flying.Select(p => p.mDir));
        // The two sprites are not alike: only the second carries mbCheckSPang, and only the first
        // is visible straight after the kill. The second is shown by the check at 0.35 s.
        Assert.Equal([false, true], flying.Select(p => p.mbCheckSPang));
        Assert.Equal(BlockData.FiringBaseDepth, board.Block(4, 0)!.mImgBase.Depth);
        Assert.All(flying, p => Assert.Equal("PangBlock_4x0", p.Node.Name));
        Assert.Equal([true, false], flying.Select(p => p.Node.ActiveSelf));
        Assert.Equal(GameManager.GetBlockSpriteNameByType(BlockType.RedBlock, kind == 'V' ? SBlockType.VLine : SBlockType.HLine),
            flying[0].mImgBase.SpriteName);
        Assert.Equal(from, flying[0].Node.WorldPosition);

        board.Step(BoardHarness.FramesFor(0.35));
        Assert.All(flying, p => Assert.Equal(PangBlock.PBlockState.Move, p.mState));
        Assert.All(flying, p => Assert.True(p.Node.ActiveSelf && p.Node.Find(PangBlockTemplate.Trail)!.ActiveSelf));
        // Only the second one sounds.
        Assert.Single(((MatchHooksFake)gm.BoardSound).Starting("Sound Use_LineBomb"));

        // Subtracting two frame counts, instead of converting 1.0 s, makes the total since the
        // kill exactly FramesFor(1.35), however each time is rounded.
        board.Step(BoardHarness.FramesFor(1.35) - BoardHarness.FramesFor(0.35));
        Assert.Empty(Busy(gm.mPangBlockDataRingBuffer));
        Assert.All(flying, p => Assert.False(p.Node.ActiveSelf));
        Assert.All(flying, p => Assert.Equal(gm.mPoolPangBlockList, p.Node.Parent));
        Assert.All(flying, p => Assert.Equal(SBlockType.None, p.mSType));
    }

    [Fact]
    public void A_small_projectile_flies_1_79_world_units_along_its_direction_in_a_second()
    {
        using var board = Board("");
        var projectile = board.Game.GetPangBlockDataRingBuffer()!;
        var start = new Vector3(0.2f, 0.3f, 0f);
        projectile.Node.WorldPosition = start;
        projectile.Run(BlockType.BlueBlock, SBlockType.HLine, 2, 3, Direction.Left, false, 0f, false);

        // Only X changes for Left: 0.2 - 1.79 gives a target at X -1.59, with Y and Z as they
        // were.
        Assert.Equal(start - new Vector3(1.79f, 0f, 0f), projectile.mTarget);
        board.Step(30);
        Assert.Equal(PangBlock.PBlockState.Move, projectile.mState);
        // After 30 frames of 1/60 s the sprite should be about half way. The band from 45 to 55
        // per cent puts X between -0.7845 and -0.6055, which leaves room for a few frames of
        // difference.
        Assert.InRange(projectile.Node.WorldPosition.X, start.X - 1.79f * 0.55f, start.X - 1.79f * 0.45f);
        // Makes 62 frames in all, two more than the 60 of a flight of one second.
        board.Step(32);
        Assert.Equal(PangBlock.PBlockState.None, projectile.mState);
    }

    [Fact]
    public void The_bomb_sprite_shows_in_the_bombs_place_though_the_bomb_went_back_to_its_pool_and_leaves_a_frame_later()
    {
        using var board = Board("");
        var gm = board.Game;
        var bomb = board.Block(4, 4)!;
        bomb.mSType = SBlockType.Bomb;
        // Captured now because the block is back in its pool before the sprite appears, and the
        // sprite must show where the bomb was.
        var (parent, local) = (bomb.Node.Parent, bomb.Node.LocalPosition);
        board.Kill(4, 4);
        // The result is used as the number of frames stepped, so the Step that follows brings the
        // total to exactly FramesFor(0.31), the frame in which the sprite shows.
        var recycled = board.StepUntil(() => bomb.mState == BlockData.BlockState.None, BoardHarness.FramesFor(0.31));
        Assert.True(recycled < BoardHarness.FramesFor(0.31));
        board.Step(BoardHarness.FramesFor(0.31) - recycled);

        var shown = Assert.Single(Busy(gm.mPangBombDataRingBuffer));
        Assert.Equal(PangBlock.PBlockState.Bomb, shown.mState);
        Assert.Equal("PangBomb_4x4", shown.Node.Name);
        Assert.Equal((parent, local), (shown.Node.Parent, shown.Node.LocalPosition));
        Assert.True(shown.Node.ActiveSelf);

        board.Step();
        Assert.Empty(Busy(gm.mPangBombDataRingBuffer));
        Assert.Equal(0, gm.iSpecialPang);
    }

    [Fact]
    public void A_bomb_that_stays_on_the_board_to_take_a_new_kind_keeps_its_picture()
    {
        using var board = Board("");
        var bomb = board.Block(4, 4)!;
        bomb.mSType = SBlockType.Bomb;
        bomb.mImgBase.SpriteName = "Red_Bomb";
        // Called directly, without a kill, so the block stays on the board while its blast runs.
        bomb.BombPang();
        board.Step(BoardHarness.FramesFor(0.31) + 1);

        Assert.Equal("Red_Bomb", bomb.mImgBase.SpriteName);
        Assert.Equal(0, board.Game.iSpecialPang);
    }

    [Fact]
    public void A_bomb_block_handed_out_again_before_the_blast_keeps_its_picture()
    {
        using var board = Board("");
        var gm = board.Game;
        var bomb = board.Block(4, 4)!;
        bomb.mSType = SBlockType.Bomb;
        board.Kill(4, 4);
        board.StepUntil(() => bomb.mState == BlockData.BlockState.None, BoardHarness.FramesFor(0.31));
        // Draws from the ring until it hands out the same block object again. The loop has no
        // other exit, so the bomb must already be back in the pool.
        var again = gm.GetBlockDataRingBuffer();
        while (again != bomb) again = gm.GetBlockDataRingBuffer();
        again.mImgBase.SpriteName = "Blue";
        // Counted from the recycling and not from the kill, so this runs past the moment of the
        // blast.
        board.Step(BoardHarness.FramesFor(0.31));

        Assert.Equal("Blue", again.mImgBase.SpriteName);
    }

    [Fact]
    public void With_the_pools_exhausted_the_blasts_still_hit_and_release_the_board()
    {
        // The line from (4, 0) reaches the bomb at (4, 4), whose blast reaches (5, 4).
        using var board = Board("""
            ....V....
            .........
            .........
            .........
            ....O....
            """);
        var gm = board.Game;
        var hooks = (MatchHooksFake)gm.BoardSound;
        Exhaust(gm);
        board.Kill(4, 0);
        // The sweep leaves at 0.35 s and takes 0.065 s a cell, so the bomb four cells down is hit
        // at 0.61 s. From then on the line and the bomb each hold the board, hence 2.
        board.Step(BoardHarness.FramesFor(0.35 + 4 * 0.065));
        Assert.Equal(2, gm.iSpecialPang);
        board.Step(BoardHarness.FramesFor(1.35));

        Assert.Equal(0, gm.iSpecialPang);
        Assert.Contains("BackDeath 5,4", hooks.Calls);
        Assert.All(gm.mPangBlockDataRingBuffer.mDataList.Concat(gm.mPangBombDataRingBuffer.mDataList),
            p => Assert.Equal(PangBlock.PBlockState.Pang, p.mState));
    }

    [Fact]
    public void A_stage_reset_calls_flying_projectiles_back_to_their_pools()
    {
        using var board = Board("....V....");
        board.Kill(4, 0);
        // Lies between the take-off at 0.35 s and the return at 1.35 s, so the rebuild meets
        // sprites in the air.
        board.Step(BoardHarness.FramesFor(0.5));
        Assert.NotEmpty(Busy(board.Game.mPangBlockDataRingBuffer));
        board.Rebuild();

        Assert.Empty(Busy(board.Game.mPangBlockDataRingBuffer));
        Assert.Equal(0, board.Game.iSpecialPang);
    }
}
