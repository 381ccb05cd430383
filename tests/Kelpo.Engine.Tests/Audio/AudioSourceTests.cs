/*
 * Checks how an AudioSource plays clips through a SilentAudioDevice, which makes no sound but
 * keeps a list of plays and works out from a clock when each one ends. The constructor gives the
 * device the world's real time as that clock, loads one short and one long clip, and puts the
 * source on a node. Tests set properties on the source, call Play or PlayOneShot, step the world,
 * and then compare the source's state with the device's records. Stepping the world is what moves
 * playback on, so results do not depend on how fast the test runs.
 */
using Kelpo.Engine.Audio;
using Kelpo.Engine.Tests.Support;

namespace Kelpo.Engine.Tests.Audio;

public class AudioSourceTests
{
    private readonly World _world = TestWorlds.Create();
    private readonly SilentAudioDevice _device;
    private readonly AudioClip _jump;
    private readonly AudioClip _music;
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // Sound keeps real time, as the game's pause must not freeze it.
        _device = new SilentAudioDevice(() => _world.Time.RealTime);
        // 11025 frames at 22050 Hz make this clip 0.5 s long, and the 441000 frames at 44100 Hz
        // below make the music 10 s. The times expected in the tests follow from these two
        // lengths.
        _jump = _device.LoadClip("Sound/Effect/Jump", WavFile.Pcm(1, 22050, 16, 11025).ToBytes())!;
        _music = _device.LoadClip("Sound/BGM/Lobby", OggFile.Vorbis(2, 44100, 441000))!;
        _source = _world.CreateNode("SoundManager").AddComponent(new AudioSource(_device));
    }

    [Fact]
    public void APlayIsRecordedWithTheSourcesSettings()
    {
        _source.Clip = _music;
        _source.Volume = 0.4f;
        _source.Pitch = 1.25f;
        _source.Loop = true;
        _source.Play();

        Assert.Equal(new PlayedSound("Sound/BGM/Lobby", 0.4f, 1.25f, true, false, false, 0f), Assert.Single(_device.Played));
        Assert.Equal(("Sound/BGM/Lobby", 10f), (_source.ClipName, _source.ClipLength));
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void TheStandInOfAMachineWithoutAudioKeepsTimeButRecordsNothing()
    {
        var device = new SilentAudioDevice(() => _world.Time.RealTime, records: false);
        var source = _world.CreateNode("Quiet").AddComponent(new AudioSource(device));
        source.Clip = device.LoadClip("Sound/Effect/Jump", WavFile.Pcm(1, 22050, 16, 11025).ToBytes());
        source.Play();
        device.PlayOneShot(source.Clip!);

        Assert.Empty(device.Played);
        Assert.Equal(1, device.OneShotsPlaying);
        // 30 frames of 1/60 s are the clip's whole 0.5 s, so the source and the one-shot both end
        // here although nothing was recorded.
        _world.StepFrames(30);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, device.OneShotsPlaying);
    }

    /// <summary>
    /// The clip lasts 0.5 s divided by the pitch: at pitch 2 that is 0.25 s, or 15 frames of 1/60
    /// s. Each row checks the frame just before the end and the end itself.
    /// </summary>
    [Theory]
    [InlineData(1f, 29, 30)]
    [InlineData(2f, 14, 15)]
    [InlineData(0.5f, 59, 60)]
    public void AClipThatDoesNotLoopStopsAtItsLengthOverThePitch(float pitch, int stillPlayingAt, int stoppedAt)
    {
        _source.Clip = _jump;
        _source.Pitch = pitch;
        _source.Play();

        _world.StepFrames(stillPlayingAt);
        Assert.True(_source.IsPlaying);
        _world.StepFrames(stoppedAt - stillPlayingAt);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0f, _source.PlaybackTime);
    }

    [Fact]
    public void ALoopWrapsItsTimeAndPitchZeroHoldsIt()
    {
        _source.Clip = _jump;
        _source.Loop = true;
        _source.Play();
        // With the time scale at zero, only a source that follows real time moves on. 1.2 s of a
        // 0.5 s loop is two rounds and 0.2 s.
        _world.Time.TimeScale = 0f;
        _world.Step(1.2f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.2f, _source.PlaybackTime, 4);

        // At pitch zero the source still counts as playing but its position stands still, so 5 s
        // leave it at 0.2. Pitch 1 then goes on from there to 0.3.
        _source.Pitch = 0f;
        _world.Step(5f);
        Assert.True(_source.IsPlaying);
        Assert.Equal(0.2f, _source.PlaybackTime, 4);

        _source.Pitch = 1f;
        _world.Step(0.1f);
        Assert.Equal(0.3f, _source.PlaybackTime, 4);
    }

    [Fact]
    public void TimeSetWhileStoppedIsWhereTheNextPlayStartsAndWhilePlayingSeeks()
    {
        _source.Clip = _music;
        _source.PlaybackTime = 4f;
        Assert.False(_source.IsPlaying);
        _source.Play();
        Assert.Equal(4f, _device.Played[^1].StartTime);
        _world.Step(1f);
        Assert.Equal(5f, _source.PlaybackTime, 4);

        // Setting the time during a play moves that play: 9.5 + 0.25 gives 9.75, and another 0.5 s
        // passes the 10 s end, which stops the source.
        _source.PlaybackTime = 9.5f;
        _world.Step(0.25f);
        Assert.Equal(9.75f, _source.PlaybackTime, 4);
        _world.Step(0.5f);
        Assert.False(_source.IsPlaying);

        // Stop rewinds: the next play is from the start.
        _source.PlaybackTime = 3f;
        _source.Stop();
        _source.Play();
        Assert.Equal(0f, _device.Played[^1].StartTime);
    }

    [Fact]
    public void OneShotsOverlapAndFollowTheSourcesVolumeAndMute()
    {
        _source.Volume = 0.5f;
        _source.Pitch = 2f;
        // At pitch 2 each one-shot lasts 0.25 s. The first runs from 0 to 0.25 s and the second
        // from 0.1 to 0.35 s, so one is left at 0.3 s and none at 0.4 s. The second is recorded at
        // the source's volume times its own, 0.5 * 0.5 = 0.25.
        _source.PlayOneShot(_jump);
        _world.Step(0.1f);
        _source.PlayOneShot(_jump, 0.5f);

        Assert.Equal(2, _device.OneShotsPlaying);
        Assert.Equal(
            [new PlayedSound("Sound/Effect/Jump", 0.5f, 2f, false, false, true, 0f), new PlayedSound("Sound/Effect/Jump", 0.25f, 2f, false, false, true, 0f)],
            _device.Played);
        _world.Step(0.2f);
        Assert.Equal(1, _device.OneShotsPlaying);
        _world.Step(0.1f);
        Assert.Equal(0, _device.OneShotsPlaying);

        // A one-shot asked for while the source is muted, or at pitch zero, is dropped and not
        // recorded, so the count stays at the two from before. Play differs: a muted source still
        // starts and is recorded.
        _source.Mute = true;
        _source.PlayOneShot(_jump);
        _source.Mute = false;
        _source.Pitch = 0f;
        _source.PlayOneShot(_jump);
        Assert.Equal(2, _device.Played.Count);
    }

    [Fact]
    public void AMutedSourceStillPlaysAndKeepsTime()
    {
        _source.Clip = _jump;
        _source.Mute = true;
        _source.Play();
        _world.Step(0.25f);

        Assert.True(_device.Played[^1].Muted);
        Assert.Equal((true, 0.25f), (_source.IsPlaying, _source.PlaybackTime));
    }

    [Fact]
    public void ChangingTheClipDeactivatingOrDestroyingStopsPlayback()
    {
        _source.Clip = _music;
        _source.Play();
        // Assigning another clip ends the current play and does not start the new clip, hence the
        // Play call that follows.
        _source.Clip = _jump;
        Assert.False(_source.IsPlaying);

        _source.Play();
        _source.Node.SetActive(false);
        Assert.False(_source.IsPlaying);

        _source.Node.SetActive(true);
        _source.Play();
        _source.Node.Destroy();
        _world.Step(TestWorlds.Frame);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void ANegativePitchIsRefused()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _source.Pitch = -1f);
        // NaN needs its own case because comparisons with it are false, so a plain check for a
        // value below zero would let it through.
        Assert.Throws<ArgumentOutOfRangeException>(() => _device.PlayOneShot(_jump, 1f, float.NaN));
    }
}
