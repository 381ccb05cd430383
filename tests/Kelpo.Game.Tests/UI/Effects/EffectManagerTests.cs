/*
 * Exercises the effect pools: how they are built over frames, how objects are handed out, scaled
 * and placed, and when they hide again. EffectManager.Init starts the build and the board's steps
 * carry it on, so most tests let EffectPoolFixture finish it first. AddPangEffect picks a pool by
 * effect kind, or by a block, special or tile kind mapped to one, and takes the next object of
 * that pool's ring. It returns null when the kind has no effect or its pool is not made yet.
 */
using System.Numerics;
using Kelpo.Engine.Effects;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.Tests.Support.Board;
using Kelpo.Game.UI.Effects;

namespace Kelpo.Game.Tests.UI.Effects;

[Collection(GameManagerCollection.Name)]
public class EffectManagerTests
{
    /// <summary>
    /// Off the origin, so an effect left at its default place would be noticed.
    /// </summary>
    private static readonly Vector3 At = new(0.1f, -0.2f, 0f);

    [Fact]
    public void The_pools_are_made_one_kind_a_frame_then_one_flight_a_frame_then_one_beam_a_frame_and_a_request_before_gives_nothing()
    {
        using var f = new EffectPoolFixture(build: false);
        Assert.Null(f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f));
        // With no time to spare a frame, the build waits at every chance.
        f.Board.Game.PoolFillBudget = TimeSpan.Zero;
        // The first pool is made inside Init itself, before any frame runs.
        f.Effects.Init();
        Assert.Single(f.Effects.EffectList);
        Assert.Null(f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f));
        // One pool from Init and six from the frames make seven, and the red block's pool is among
        // them. The same request returned null a moment ago.
        f.Board.Step(6);
        Assert.Equal(7, f.Effects.EffectList.Count);
        Assert.NotNull(f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f));
        Assert.Null(new GameBoardFeedback().TakeColorBombBeam());
        Assert.Null(f.Effects.TakeMissionBlockEffect());
        // The 64 kinds after the first need 64 frames, of which 6 are spent. The 58 left and 10
        // more frames give exactly ten flights and no beam yet.
        f.Board.Step((int)EffectType.Max - 1 - 6 + 10);
        Assert.Equal(10, f.Effects.MissionBlockEffectList.GetCount());
        Assert.Equal(0, f.Effects.ColorBombBeamList.GetCount());
        // Of 64 + 81 + 81 = 226 frames, 74 have run, so this steps the remaining 152.
        f.Board.Step(EffectPoolFixture.BuildFrames - ((int)EffectType.Max - 1 + 10));
        Assert.Equal(65, f.Effects.EffectList.Count);
        Assert.Equal(81, f.Effects.MissionBlockEffectList.GetCount());
        Assert.Equal(81, f.Effects.ColorBombBeamList.GetCount());
        Assert.True(f.Effects.IsBuilt);
        Assert.Equal(
            [82, 82, 51, 51, 11, 11],
            new[] { EffectType.IdleTwinkle, EffectType.PurpleBlock, EffectType.marble_collect, EffectType.jeweltile_particle, EffectType.VLine, EffectType.combolight_box_particle }
                .Select(k => f.Pool(k).Count));
        // The total catches a changed size in the pools that the six samples above leave out.
        Assert.Equal(1372, f.Effects.EffectList.Sum(p => p.GetCount()));
    }

    [Fact]
    public void The_ring_hands_out_the_second_object_first_and_wraps_after_its_size_and_kinds_without_effect_change_no_pool()
    {
        using var f = new EffectPoolFixture();
        var red = f.Pool(EffectType.RedBlock);
        var first = f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f)!;
        // The cursor moves on before an object is taken, so index 1 comes first and index 0 last.
        Assert.Same(red[1], first.Node);
        // These 81 takes and the first make 82, the size of the ring, so the next take is index 1
        // again.
        for (var i = 2; i <= 82; i++) f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f);
        Assert.Same(first, f.Effects.AddPangEffect(BlockType.RedBlock, At, 0.1f));

        // A request without an effect must not move a cursor, or it would use up an object that
        // may still be showing.
        var cursors = f.Effects.EffectList.Select(p => p.miIndex).ToList();
        Assert.Null(f.Effects.AddPangEffect(EffectType.Max, At, 1f, 1f));
        Assert.Null(f.Effects.AddPangEffect(BlockType.RedBlock_V, At, 0.1f));
        Assert.Null(f.Effects.AddPangEffect(SBlockType.None, At, 0.1f));
        Assert.Null(f.Effects.AddPangEffect(TileType.BSlateLv3, At, 0.1f));
        Assert.Equal(cursors, f.Effects.EffectList.Select(p => p.miIndex));
    }

    [Fact]
    public void The_kind_form_leaves_a_scale_of_0_alone_and_the_block_forms_always_scale_the_children_never_the_object()
    {
        using var f = new EffectPoolFixture();
        // With both scales 0 the object keeps 1 and its child the 0.1 it already had.
        var hide = f.Effects.AddPangEffect(EffectType.Bomb, At, 0f, 0f)!;
        Assert.Equal((Vector3.One, new Vector3(0.1f)), (hide.Node.LocalScale, hide.Node.Children[0].LocalScale));
        hide = f.Effects.AddPangEffect(EffectType.Bomb, At, 2f, 0.5f)!;
        Assert.Equal((new Vector3(2f), new Vector3(0.5f)), (hide.Node.LocalScale, hide.Node.Children[0].LocalScale));

        var tile = f.Effects.AddPangEffect(TileType.BSlateLv1, At, 0.3f)!;
        var special = f.Effects.AddPangEffect(SBlockType.VLine, At, 0.05f)!;
        Assert.Equal((Vector3.One, new Vector3(0.3f)), (tile.Node.LocalScale, tile.Node.Children[0].LocalScale));
        Assert.Equal((Vector3.One, new Vector3(0.05f)), (special.Node.LocalScale, special.Node.Children[0].LocalScale));
        Assert.Equal(At, tile.Node.WorldPosition);
    }

    [Theory]
    [InlineData(0.1f, 0f)] // a match effect at the children's scale
    [InlineData(800f, 0.1f)] // a parent scale of 800 over children at 0.1
    public void A_particle_system_stays_on_its_cell_whatever_its_parent_and_child_scale(float parentScale, float childScale)
    {
        using var f = new EffectPoolFixture();
        var cell = f.Board.Cell(4, 4).Node.WorldPosition;
        // The first row goes through the block form, which scales the children only; the second
        // through the kind form, which scales both.
        var hide = parentScale == 0.1f
            ? f.Effects.AddPangEffect(BlockType.BlueBlock, cell, parentScale)!
            : f.Effects.AddPangEffect(EffectType.BlueBlock, cell, parentScale, childScale)!;
        f.Board.Step(10);
        var emitters = new List<ParticleEmitter>();
        hide.Node.GetComponentsInChildren(emitters);
        Assert.NotEmpty(emitters);
        Assert.All(emitters, e =>
        {
            Assert.True(e.ParticleCount > 0);
            // This is the emitter's own origin in the world. Under a parent scale of 800 a local
            // offset of only 0.001 would already move it by 0.8, so the match has to be exact.
            var origin = Vector2.Transform(Vector2.Zero, e.Node.WorldTransform);
            Assert.Equal(new Vector2(cell.X, cell.Y), origin);
        });
    }

    [Fact]
    public void An_effect_hides_after_its_time_of_game_time_and_taking_it_again_restarts_it()
    {
        using var f = new EffectPoolFixture();
        var hide = f.Effects.AddPangEffect(BlockType.GreenBlock, At, 0.1f)!;
        Assert.Equal(0.5f, hide.mf_HideTime);
        f.Board.Step(20);
        // A third of a second has passed. With game time stopped, 60 more frames must not use up
        // the rest of the 0.5 s.
        f.Game.World.Time.TimeScale = 0f;
        f.Board.Step(60);
        Assert.True(hide.Node.ActiveSelf);
        f.Game.World.Time.TimeScale = 1f;
        // These 81 takes go round the rest of the ring, so the next one returns the same object.
        for (var i = 1; i < 82; i++) f.Effects.AddPangEffect(BlockType.GreenBlock, At, 0.1f);
        Assert.Same(hide, f.Effects.AddPangEffect(BlockType.GreenBlock, At, 0.1f));
        // Without a restart the object would hide after about 10 more frames, the rest of its
        // first 0.5 s.
        f.Board.Step(BoardHarness.FramesFor(0.5) - 1);
        Assert.True(hide.Node.ActiveSelf);
        f.Board.Step(1);
        Assert.False(hide.Node.ActiveSelf);
    }

    [Fact]
    public void The_bomb_blasts_show_at_800_and_1600_for_a_second_not_ended_by_a_game_wide_tween_cancel()
    {
        using var f = new EffectPoolFixture();
        f.Effects.AddPangBombEffect(At);
        f.Effects.AddPangBombX2Effect(At);
        var blast = f.Pool(EffectType.Bomb_Blast)[1];
        var twice = f.Pool(EffectType.BombBomb_Blast)[1];
        Assert.Equal((new Vector3(800f), new Vector3(1600f)), (blast.LocalScale, twice.LocalScale));
        // The blasts must outlive this cancel and still hide on time: shown after 59 frames, gone
        // after 61.
        f.Game.World.Tweens.KillAll(false);
        f.Board.Step(59);
        Assert.True(blast.ActiveSelf && twice.ActiveSelf);
        f.Board.Step(2);
        Assert.False(blast.ActiveSelf || twice.ActiveSelf);
    }

    [Fact]
    public void Off_all_hides_every_effect_and_beam_and_off_twinkle_only_the_twinkles()
    {
        using var f = new EffectPoolFixture();
        f.Effects.AddTwinkleEffect(At);
        f.Effects.AddColorBombEffect(At);
        var ani = f.Effects.AddColorBombSpriteAni(At)!;
        var beam = new GameBoardFeedback().TakeColorBombBeam()!;
        beam.SetActive(true);
        f.Effects.OffTwinkleAni();
        Assert.All(f.Pool(EffectType.IdleTwinkle), n => Assert.False(n.ActiveSelf));
        // The sprite animation is still on, which shows that the call above touched the twinkles
        // alone.
        Assert.True(ani.ActiveSelf);

        f.Effects.OffAllEffect();
        Assert.All(f.Effects.EffectList.SelectMany(p => p.mDataList), n => Assert.False(n.ActiveSelf));
        Assert.All(f.Effects.ColorBombBeamList.mDataList, b => Assert.False(b.Node.ActiveSelf));
    }
}
