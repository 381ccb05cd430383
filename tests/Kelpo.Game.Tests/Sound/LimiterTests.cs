/*
 * Checks how SoundManager limits repeated one-shot effects of one kind. A play request is counted
 * per kind and put in a queue, and the next frame hands the queue to the audio device. At four
 * counted plays further requests of that kind are dropped until a timed reset, or ResetSoundCount,
 * sets the count back. The tests read the queue and counts before stepping, and the device's
 * record of played sounds and the board shakes afterwards.
 */
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.Tests.Sound;

[Collection(GameManagerCollection.Name)]
public class LimiterTests
{
    private const string NormalClip = "Sound/Effect/Ingame/Matching/Matching_Normal";

    /// <summary>
    /// Plays one and two get volume index 0 and sound at 1, plays three and four get index 2 and
    /// sound at a third. The fifth finds the count at four and never enters the queue.
    /// </summary>
    [Fact]
    public void Five_plays_in_one_frame_go_to_the_full_then_the_third_volume_source_and_the_fifth_is_dropped()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;

        for (var i = 0; i < 5; i++) manager.PlayerEffectOneShot(eSoundType.Matching_Normal, 1.5f);
        Assert.Empty(sound.Device.Played);
        Assert.Equal([0, 0, 2, 2], manager.mAudioClipPlayDataQueue.Select(e => e.miVolumeIndex));
        sound.Step();

        Assert.Equal([1f, 1f, 1f / 3f, 1f / 3f], sound.OneShots.Select(p => p.Volume));
        Assert.All(sound.OneShots, p => Assert.Equal((NormalClip, 1.5f), (p.Clip, p.Pitch)));
        Assert.Equal(4, manager.soundCount[eSoundType.Matching_Normal]);
    }

    [Fact]
    public void A_tenth_of_the_clip_length_later_the_kind_plays_again_even_after_a_game_wide_cancel()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        for (var i = 0; i < 4; i++) manager.PlayerEffectOneShot(eSoundType.Matching_Normal, 1f);
        // The running tweens are killed without completing, so a reset that depended on one of
        // them would never come and the kind would stay blocked.
        sound.World.Tweens.KillAll(complete: false);

        sound.Step(7); // 0.117 s of the 0.12 s window
        manager.PlayerEffectOneShot(eSoundType.Matching_Normal, 1f);
        // The window is still open and the count still four, so this request is dropped. An empty
        // queue shows it without waiting for a frame.
        Assert.Empty(manager.mAudioClipPlayDataQueue);

        // The eighth frame brings the time to about 0.133 s, past the window, and the count
        // returns to zero.
        sound.Step();
        Assert.Equal(0, manager.soundCount[eSoundType.Matching_Normal]);
        manager.PlayerEffectOneShot(eSoundType.Matching_Normal, 1f);
        sound.Step();
        // Four plays from the start plus the new one make five. The dropped request is missing,
        // and the last play is back at full volume.
        Assert.Equal(5, sound.OneShots.Count());
        Assert.Equal(1f, sound.OneShots.Last().Volume);
    }

    [Fact]
    public void The_reset_sets_the_count_to_zero_for_plays_made_within_the_window()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayerEffectOneShot(eSoundType.Pang_Ice, 1f);
        sound.Step(4);
        manager.PlayerEffectOneShot(eSoundType.Pang_Ice, 1f);
        manager.PlayerEffectOneShot(eSoundType.Pang_Ice, 1f);

        // Eight frames after the first play its reset sets the count to zero instead of taking one
        // off, so the two plays made four frames later are forgotten as well: 3 becomes 0, not 2.
        sound.Step(4); // the first play's reset
        Assert.Equal(0, manager.soundCount[eSoundType.Pang_Ice]);
    }

    [Fact]
    public void Muted_plays_still_count_and_still_shake_the_board_but_nothing_is_heard()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.bEffectWaveMute = true;

        for (var i = 0; i < 5; i++) manager.PlayerEffectOneShot(eSoundType.Use_Bomb, 1f);
        sound.Step();

        Assert.Empty(sound.Device.Played);
        // Four shakes for five requests: the limiter drops the fifth before it can shake the
        // board, muted or not.
        Assert.Equal(Enumerable.Repeat((0.15f, 0.0125f), 4), sound.Shakes);
        Assert.Equal(4, manager.soundCount[eSoundType.Use_Bomb]);
        manager.bEffectWaveMute = false;
        // Effects are audible again, but the muted plays have used up the limit and the window is
        // still open, so this request is dropped. It also shows that the muted plays were not kept
        // for later.
        manager.PlayerEffectOneShot(eSoundType.Use_Bomb, 1f);
        sound.Step();
        Assert.Empty(sound.Device.Played);
    }

    [Theory]
    [InlineData(eSoundType.Use_Bomb, true)]
    [InlineData(eSoundType.Use_ColorBomb, true)]
    [InlineData(eSoundType.Matching_BombX2, true)]
    [InlineData(eSoundType.Matching_BombXLineBomb, true)]
    [InlineData(eSoundType.Matching_ColorBombX2, true)]
    [InlineData(eSoundType.Use_LineBomb, false)]
    [InlineData(eSoundType.Matching_Bomb, false)]
    [InlineData(eSoundType.Matching_ColorBomb, false)]
    [InlineData(eSoundType.Matching_BombX2_Explosion, false)]
    [InlineData(eSoundType.etfx_explosion_fireball, false)]
    public void Only_the_heaviest_blasts_shake_the_board(eSoundType kind, bool shakes)
    {
        using var sound = new SoundFixture();

        sound.Manager.PlayerEffectOneShot(kind, 1f);

        // The shake is there without a step, so it happens in the call itself and does not wait
        // for the queue.
        Assert.Equal(shakes ? 1 : 0, sound.Shakes.Count);
    }

    [Fact]
    public void The_kind_without_a_clip_plays_nothing_counts_nothing_and_does_not_throw()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;

        manager.PlayerEffectOneShot(eSoundType.Pang_Combolight_Collect, 1f);
        manager.PlayLoopEffectSound(eSoundType.Pang_Combolight_Collect);
        manager.PlayLeanAudioOneShot(eSoundType.Pang_Combolight_Collect, 1f);
        sound.Step();

        Assert.Empty(sound.Device.Played);
        // The kind must have no entry in the counts at all, not an entry of zero, and the total
        // matches the number of kinds that have a clip.
        Assert.False(manager.soundCount.ContainsKey(eSoundType.Pang_Combolight_Collect));
        Assert.Equal(SoundClips.ClipKindCount, manager.soundCount.Count);
    }

    [Fact]
    public void Plays_queued_before_effects_were_muted_wait_until_they_are_unmuted()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayerEffectOneShot(eSoundType.BtnOK, 1f);
        manager.PlayerEffectOneShot(eSoundType.BtnCancel, 1f);

        // Muting here comes after queueing. The queue is held, not emptied, and one frame after
        // unmuting both clips play in the order they were requested.
        manager.bEffectWaveMute = true;
        sound.Step(3);
        Assert.Empty(sound.Device.Played);

        manager.bEffectWaveMute = false;
        sound.Step();
        Assert.Equal(["Sound/Effect/UI/BtnOK", "Sound/Effect/UI/BtnCancel"], sound.OneShots.Select(p => p.Clip));
    }

    [Fact]
    public void Resetting_the_counts_lets_a_limited_kind_play_at_once()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        for (var i = 0; i < 4; i++) manager.PlayerEffectOneShot(eSoundType.Stop_Block, 1f);

        manager.ResetSoundCount();
        manager.PlayerEffectOneShot(eSoundType.Stop_Block, 1f);

        // The reset touches the counts and not the queue: the four waiting plays remain, and the
        // new one starts over at index 0 with a count of 1.
        Assert.Equal([0, 0, 2, 2, 0], manager.mAudioClipPlayDataQueue.Select(e => e.miVolumeIndex));
        Assert.Equal(1, manager.soundCount[eSoundType.Stop_Block]);
    }

    [Fact]
    public void A_play_at_pitch_zero_is_accepted_and_counted_but_silent()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;

        manager.PlayerEffectOneShot(eSoundType.Matching_Bomb, 0f);
        sound.Step();

        Assert.Empty(sound.Device.Played);
        Assert.Equal(1, manager.soundCount[eSoundType.Matching_Bomb]);
    }
}
