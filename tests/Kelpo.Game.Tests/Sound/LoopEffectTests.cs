/*
 * Checks the looping effects of SoundManager: the shared loop source, which takes a sound kind or
 * a given clip, and the separate colour bomb source. Starting a loop depends on the mute flags at
 * the time of the call, so the tests set those first. Results are read from the sources' IsPlaying
 * and from the device's record of played sounds.
 */
using Kelpo.Engine.Audio;
using Kelpo.Game.Tests.Support;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.Tests.Sound;

[Collection(GameManagerCollection.Name)]
public class LoopEffectTests
{
    private const string FeverClip = "Sound/BGM/Fever";

    /// <summary>
    /// Box_Idle still loops with music muted, while Fever needs both effects and music to be
    /// audible.
    /// </summary>
    [Theory]
    [InlineData(false, false, eSoundType.Fever, true)]
    [InlineData(false, true, eSoundType.Fever, false)]
    [InlineData(true, false, eSoundType.Fever, false)]
    [InlineData(false, true, eSoundType.Box_Idle, true)]
    [InlineData(true, false, eSoundType.Box_Idle, false)]
    public void A_loop_effect_is_refused_while_effects_are_muted_and_Fever_also_while_music_is(
        bool effectsMuted, bool musicMuted, eSoundType kind, bool plays)
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        (manager.bEffectWaveMute, manager.bgmMute) = (effectsMuted, musicMuted);

        manager.PlayLoopEffectSound(kind);

        Assert.Equal(plays, manager.mLoopEffectSource.IsPlaying);
        Assert.Equal(plays ? 1 : 0, sound.Device.Played.Count(p => p.Loop));
    }

    [Fact]
    public void A_given_clip_loops_only_while_neither_music_nor_effects_are_muted_and_any_stop_ends_the_loop()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        var clip = manager.m_Clips[eSoundType.Stage_Idle];
        manager.bgmMute = true;
        manager.PlayLoopEffectSound(clip);
        Assert.False(manager.mLoopEffectSource.IsPlaying);

        manager.bgmMute = false;
        manager.PlayLoopEffectSound(clip);
        // Two clip lengths pass, so a clip played once would have ended by now.
        sound.StepSeconds(SoundFixture.EffectLength * 2f);
        Assert.True(manager.mLoopEffectSource.IsPlaying);

        // The kind named here is not the one playing. The loop ends all the same, because stopping
        // does not compare the kind with the current clip.
        manager.StopLoopEffectSound(eSoundType.Fever);
        Assert.False(manager.mLoopEffectSource.IsPlaying);
    }

    [Fact]
    public void The_colour_bomb_loop_plays_its_own_clip_at_full_volume_and_pitch_one_until_stopped()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        // Odd values are left on the source beforehand, so the expected 1 and 1 below prove that
        // starting the loop sets pitch and volume itself.
        manager.mColorBombSource.Pitch = 0.5f;
        manager.mColorBombSource.Volume = 0.2f;

        manager.PlayColorBombLoopSound();
        sound.StepSeconds(3f);

        // One record after three seconds shows a single looping start instead of repeated plays.
        Assert.Equal(new PlayedSound("Sound/Effect/Ingame/Matching/lightningloop02", 1f, 1f, true, false, false, 0f), Assert.Single(sound.Device.Played));
        Assert.True(manager.mColorBombSource.IsPlaying);
        manager.StopColorBombLoopSound();
        Assert.False(manager.mColorBombSource.IsPlaying);

        manager.bEffectWaveMute = true;
        manager.PlayColorBombLoopSound();
        Assert.False(manager.mColorBombSource.IsPlaying);
    }

    [Fact]
    public void The_Fever_kind_is_the_fever_track()
    {
        using var sound = new SoundFixture();

        sound.Manager.PlayLoopEffectSound(eSoundType.Fever);

        Assert.Equal(FeverClip, Assert.Single(sound.Device.Played).Clip);
    }
}
