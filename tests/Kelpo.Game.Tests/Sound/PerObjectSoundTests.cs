/*
 * Checks TL_SoundEffect, a component that plays the AudioSource on its own node. On activation it
 * registers with SoundManager, and it plays in a later frame, after its delay if it has one.
 * SoundManager keeps a count per clip, which makes starts close together softer. The tests build
 * objects through Make, step the world and read the device's record, so a missing step would look
 * like a silent object.
 */
using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;
using static Kelpo.Game.UI.SoundManager;

namespace Kelpo.Game.Tests.Sound;

[Collection(GameManagerCollection.Name)]
public class PerObjectSoundTests
{
    /// <summary>
    /// The node is inactive while its parts are added, so clip, delay and type are in place before
    /// activation starts the component. Activating first would let it begin with default values.
    /// </summary>
    private static TL_SoundEffect Make(SoundFixture sound, AudioClip? clip, float delay = 0f,
        TL_SoundEffect.eAudioSourceType type = TL_SoundEffect.eAudioSourceType.effect)
    {
        var node = sound.World.CreateNode("Sound Object");
        node.SetActive(false);
        node.AddComponent(new AudioSource(sound.Device) { Clip = clip });
        var effect = node.AddComponent<TL_SoundEffect>();
        effect.delay = delay;
        effect.soundType = type;
        node.SetActive(true);
        return effect;
    }

    private static AudioClip Clip(SoundFixture sound, eSoundType kind) => sound.Manager.m_Clips[kind];

    [Fact]
    public void Starts_of_one_clip_within_its_window_play_softer_step_by_step_and_the_window_survives_a_game_wide_cancel()
    {
        using var sound = new SoundFixture();
        var clip = Clip(sound, eSoundType.Box_Show);

        for (var i = 0; i < 10; i++) Make(sound, clip);
        Make(sound, Clip(sound, eSoundType.Box_Open));
        sound.Step();

        // Volume falls after every third start of the same clip: three at 1, three at 0.6, three
        // at 0.3 and the tenth at 0.1. The last 1 is Box_Open, whose clip has its own count.
        Assert.Equal([1f, 1f, 1f, 0.6f, 0.6f, 0.6f, 0.3f, 0.3f, 0.3f, 0.1f, 1f], sound.Device.Played.Select(p => p.Volume));
        sound.World.Tweens.KillAll(complete: false);
        // A tenth of the clip length closes the window. The next start is at full volume although
        // the tweens were killed, so the reset does not depend on them.
        sound.StepSeconds(SoundFixture.EffectLength * 0.1f);
        Make(sound, clip);
        sound.Step();
        Assert.Equal(1f, sound.Device.Played[^1].Volume);
    }

    [Fact]
    public void It_registers_plays_once_after_its_first_frame_and_unregisters_when_destroyed()
    {
        using var sound = new SoundFixture();
        var effect = Make(sound, Clip(sound, eSoundType.OpenAttendPopup));
        // Registration is immediate on activation, while the play waits for a frame.
        Assert.Contains(effect, sound.Manager.tl_audiosource);
        Assert.Empty(sound.Device.Played);

        // Three frames with a single play show that the sound is not started again on later
        // frames.
        sound.Step(3);
        Assert.Equal("Sound/Effect/UI/OpenAttendPopup", Assert.Single(sound.Device.Played).Clip);

        effect.Node.Destroy();
        sound.Step();
        Assert.Empty(sound.Manager.tl_audiosource);
        Assert.False(effect.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_delayed_sound_plays_after_its_delay_and_not_when_its_clip_went_meanwhile()
    {
        using var sound = new SoundFixture();
        var kept = Make(sound, Clip(sound, eSoundType.Firework), delay: 0.5f);
        var emptied = Make(sound, Clip(sound, eSoundType.Box_Idle), delay: 0.5f);
        sound.Step();
        // The clip is taken away while the delay is running, so it has to be checked again when
        // the delay ends.
        emptied.audioSource!.Clip = null;

        // With the step before it, about 0.47 s have passed, just short of the 0.5 s delay. The
        // next 0.1 s goes past it.
        sound.StepSeconds(0.45f);
        Assert.Empty(sound.Device.Played);
        sound.StepSeconds(0.1f);
        Assert.Equal("Sound/Effect/UI/Firework", Assert.Single(sound.Device.Played).Clip);
        Assert.True(kept.audioSource!.IsPlaying);
    }

    [Fact]
    public void A_destroyed_object_cancels_its_delayed_play()
    {
        using var sound = new SoundFixture();
        var effect = Make(sound, Clip(sound, eSoundType.Firework), delay: 0.2f);
        sound.Step();

        // The delay is already running at this point, so destroying the node has to cancel a
        // pending play.
        effect.Node.Destroy();
        sound.StepSeconds(0.5f);

        Assert.Empty(sound.Device.Played);
    }

    [Fact]
    public void With_effects_muted_it_stays_silent()
    {
        using var sound = new SoundFixture();
        // The mute is set through the stored preference, and the next line confirms that the
        // manager reads it from there.
        EncryptedPlayerPrefs.SetString(SoundSettings.WaveMuteKey, "True");
        Assert.True(sound.Manager.bEffectWaveMute);

        var effect = Make(sound, Clip(sound, eSoundType.BtnOK));
        effect.playOnAwake = true;
        // Switching off and on with playOnAwake set would normally ask for another play, so both
        // the first start and the repeat are tested under mute.
        effect.Enabled = false;
        effect.Enabled = true;
        sound.Step(2);

        Assert.Empty(sound.Device.Played);
        Assert.True(effect.audioSource!.Mute);
    }

    [Fact]
    public void Enabled_again_with_play_on_awake_it_plays_again()
    {
        using var sound = new SoundFixture();
        var effect = Make(sound, Clip(sound, eSoundType.Box_Show));
        effect.playOnAwake = true;
        sound.Step();

        // The first play has already happened in the step above. Reactivating the node gives the
        // second, at full volume since two starts stay within the first three.
        effect.Node.SetActive(false);
        effect.Node.SetActive(true);
        sound.Step();

        Assert.Equal(2, sound.Device.Played.Count);
        Assert.Equal((false, 1f), (effect.audioSource!.Mute, effect.audioSource.Volume));
    }

    [Fact]
    public void Without_a_clip_it_stays_silent()
    {
        using var sound = new SoundFixture();

        Make(sound, clip: null, delay: 0.1f);
        sound.StepSeconds(0.5f);

        Assert.Empty(sound.Device.Played);
        // An object without a clip must not leave an entry in the per-clip counts either.
        Assert.Empty(sound.Manager.tl_audiosourceCount);
    }

    [Fact]
    public void A_music_kind_object_is_held_muted_at_volume_zero()
    {
        using var sound = new SoundFixture();

        var effect = Make(sound, Clip(sound, eSoundType.Stage_Idle), type: TL_SoundEffect.eAudioSourceType.bgm);
        sound.Step();

        // The sound is started, but at volume 0 and muted, so the device does record it. It takes
        // no part in the per-clip counts, which stay empty.
        Assert.Equal(new PlayedSound("Sound/Effect/Ingame/Stage/Stage_Idle", 0f, 1f, false, true, false, 0f), Assert.Single(sound.Device.Played));
        Assert.Empty(sound.Manager.tl_audiosourceCount);
    }
}
