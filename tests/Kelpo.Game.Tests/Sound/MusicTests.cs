/*
 * Checks the background music of SoundManager: which track starts, at what volume, whether it
 * loops and from what place. Expected plays are built by Track and compared with the device's
 * record in order. Stage tracks depend on a random draw, so those tests pass in a FixedDraw with a
 * chosen number. Muting has two parts that the tests set separately: the bgmMute flag, which keeps
 * new tracks from starting, and SetBGMMute, which acts on the source and the scene's music.
 */
using Kelpo.Engine.Audio;
using Kelpo.Game.Core;
using Kelpo.Game.Tests.Support;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Sound;

/// <summary>
/// Some tests change the static GameManager.Instance. Classes in one xUnit collection do not run in
/// parallel, so they cannot disturb each other's state.
/// </summary>
[Collection(GameManagerCollection.Name)]
public class MusicTests
{
    private static PlayedSound Track(string name, float volume, bool loop, float startTime = 0f, bool muted = false) =>
        new(SoundClips.MusicPath(name), volume, 1f, loop, muted, OneShot: false, startTime);

    [Fact]
    public void PlayBGM_restarts_a_track_that_already_plays()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayBGM("Lobby", loop: true);
        sound.StepSeconds(2f);

        manager.PlayBGM("Lobby", loop: true);

        // Two equal records, both from time 0, show a restart instead of the second call being
        // ignored.
        Assert.Equal([Track("Lobby", 0.7f, true), Track("Lobby", 0.7f, true)], sound.Device.Played);
        Assert.Equal(0f, manager.mBGMAudioSource.PlaybackTime);
        Assert.True(manager.mBGMAudioSource.IsPlaying);
    }

    [Fact]
    public void The_lobby_music_resumes_where_it_stopped_and_other_tracks_leave_that_place_alone()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayLobbyBGM();
        sound.StepSeconds(3f);
        manager.StopBGM();
        // Five seconds of another track are played and stopped in between. If stopping saved the
        // place for whatever was playing, the lobby would resume at 5 instead of 3.
        manager.PlayBGM("shop", loop: true);
        sound.StepSeconds(5f);
        manager.StopBGM();

        manager.PlayLobbyBGM();

        Assert.Equal(3f, manager.LobbyBGM_Time, 2);
        Assert.Equal(Track("Lobby", 1f, true, manager.LobbyBGM_Time), sound.Device.Played[^1]);
        Assert.Equal(Track("Lobby", 1f, true), sound.Device.Played[0]);
    }

    [Fact]
    public void The_lobby_place_wraps_with_the_loop()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayLobbyBGM();
        // One second more than the track length means the loop has begun again, so the saved place
        // is 1 and not a time beyond the end of the clip.
        sound.StepSeconds(SoundFixture.TrackLength + 1f);

        manager.StopBGM();

        Assert.Equal(1f, manager.LobbyBGM_Time, 1);
    }

    /// <summary>
    /// Each track covers 2000 draws, so the draw divided by 2000, rounded down, gives the track:
    /// 3999 gives 1 and Playing02, 4000 gives 2 and Playing03.
    /// </summary>
    [Theory]
    [InlineData(0, "Playing01")]
    [InlineData(1999, "Playing01")]
    [InlineData(2000, "Playing02")]
    [InlineData(3999, "Playing02")]
    [InlineData(4000, "Playing03")]
    [InlineData(6000, "Playing04")]
    [InlineData(7999, "Playing04")]
    [InlineData(8000, "Playing05")]
    [InlineData(9999, "Playing05")]
    public void A_stage_track_is_drawn_by_fifths_and_loops_at_half_volume(int draw, string track)
    {
        var random = new FixedDraw { Next = draw };
        using var sound = new SoundFixture(random);
        var manager = sound.Manager;
        manager.PlayBGM("few_move", loop: true);

        manager.PlayRandomBGM();

        Assert.Equal(Track(track, 0.5f, true), sound.Device.Played[^1]);
        // The few_move track and the stage track make two records, so the random choice starts
        // exactly one.
        Assert.Equal(2, sound.Device.Played.Count);
    }

    [Fact]
    public void While_the_stage_clear_banner_shows_the_result_music_plays_once()
    {
        using var sound = new SoundFixture();
        GameManager.Instance.mbShowStageClear = true;

        sound.Manager.PlayRandomBGM();

        Assert.Equal([Track("result_popup", 0.7f, false)], sound.Device.Played);
    }

    [Fact]
    public void Muted_music_stops_the_track_and_starts_none()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayBGM("shop", loop: true);
        manager.bgmMute = true;

        // With the flag set, the call still stops the running shop track before it declines to
        // start the new one.
        manager.PlayBGM("Opening", loop: true);
        Assert.False(manager.mBGMAudioSource.IsPlaying);
        manager.PlayRandomBGM();
        manager.PlayLobbyBGM();

        Assert.Single(sound.Device.Played);
        Assert.Equal(0f, manager.mBGMAudioSource.Volume);
    }

    [Theory]
    [InlineData(SceneType.Lobby, "Lobby", 1f, true)]
    [InlineData(SceneType.Game, "Playing03", 0.5f, true)]
    [InlineData(SceneType.Title, "Opening", 0.7f, false)]
    public void Unmuting_with_nothing_playing_starts_the_music_of_the_scene(SceneType scene, string track, float volume, bool loop)
    {
        using var sound = new SoundFixture(new FixedDraw { Next = 5000 });
        var manager = sound.Manager;
        GameManager.Instance.mSceneType = scene;
        manager.bgmMute = true;
        // Muting with nothing playing must not start the scene's music; that happens on unmuting.
        manager.SetBGMMute(true);
        Assert.Empty(sound.Device.Played);

        // SetBGMMute does not change this flag, so it has to be cleared first or the scene's track
        // would be refused. The draw of 5000 makes the Game row Playing03.
        manager.bgmMute = false;
        manager.SetBGMMute(false);

        Assert.Equal([Track(track, volume, loop)], sound.Device.Played);
    }

    [Fact]
    public void Muting_and_unmuting_a_playing_track_sets_its_volume_to_zero_then_to_seven_tenths()
    {
        using var sound = new SoundFixture(new FixedDraw { Next = 100 });
        var manager = sound.Manager;
        GameManager.Instance.mSceneType = SceneType.Game;
        manager.PlayRandomBGM();
        var source = manager.mBGMAudioSource;
        Assert.Equal(0.5f, source.Volume);

        manager.SetBGMMute(true);
        // The source is silenced but keeps playing, which is why unmuting needs no new start and
        // the device record stays at one.
        Assert.Equal((0f, true, true), (source.Volume, source.Mute, source.IsPlaying));
        Assert.False(manager.bgmMute);

        manager.SetBGMMute(false);
        // Unmuting sets a fixed 0.7. It does not bring back the 0.5 at which the stage track
        // started.
        Assert.Equal((0.7f, false, true), (source.Volume, source.Mute, source.IsPlaying));
        Assert.Single(sound.Device.Played);
    }

    [Fact]
    public void A_missing_track_leaves_the_music_source_without_a_clip()
    {
        using var sound = new SoundFixture();
        var manager = sound.Manager;
        manager.PlayBGM("Lobby", loop: true);

        // No clip exists under this name. The lobby track is not left running: the source loses
        // its clip and stops, and no second play is recorded.
        manager.PlayBGM("Playing09", loop: true);

        Assert.Null(manager.mBGMAudioSource.Clip);
        Assert.False(manager.mBGMAudioSource.IsPlaying);
        Assert.Single(sound.Device.Played);
    }
}
