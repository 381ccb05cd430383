using Kelpo.Engine.Audio;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

public sealed partial class SoundManager
{
    /// <summary>Music volumes: a named track, a stage track, the lobby.</summary>
    public const float BGMVolume = 0.7f;
    public const float StageBGMVolume = 0.5f;
    public const float LobbyBGMVolume = 1f;

    /// <summary>Music muted; the same flag as <see cref="bgmMute"/>.</summary>
    public bool bBGMMute
    {
        get => bgmMute;
        set => bgmMute = value;
    }

    /// <summary>Plays a track from its start at volume 0.7, restarting it when it already plays; only stops the music while it is muted.</summary>
    public void PlayBGM(string name, bool loop)
    {
        ArgumentNullException.ThrowIfNull(name);
        StopMusicSource();
        if (bgmMute) return;
        StartMusic(name, BGMVolume, loop);
    }

    /// <summary>
    /// Plays one of the five stage tracks, each as likely, looping at volume 0.5; while the stage-clear banner
    /// shows, the result music once instead. Nothing while music is muted.
    /// </summary>
    public void PlayRandomBGM()
    {
        if (bgmMute) return;
        if (GameManager.Instance.mbShowStageClear)
        {
            PlayBGM(MusicTracks.ResultPopup, loop: false);
            return;
        }
        var track = World.Random.Range(0, 10000) switch
        {
            < 2000 => MusicTracks.Playing01,
            < 4000 => MusicTracks.Playing02,
            < 6000 => MusicTracks.Playing03,
            < 8000 => MusicTracks.Playing04,
            _ => MusicTracks.Playing05,
        };
        StopMusicSource();
        StartMusic(track, StageBGMVolume, loop: true);
    }

    /// <summary>Plays the lobby music, looping at full volume, from where it last stopped; while music is muted, only stops and silences the source.</summary>
    public void PlayLobbyBGM()
    {
        StopMusicSource();
        if (bgmMute)
        {
            mBGMAudioSource.Volume = 0f;
            return;
        }
        StartMusic(MusicTracks.Lobby, LobbyBGMVolume, loop: true, LobbyBGM_Time);
    }

    /// <summary>Stops the music; the lobby music remembers where it was.</summary>
    public void StopBGM()
    {
        if (!mBGMAudioSource.IsPlaying) return;
        if (TrackName(mBGMAudioSource.Clip) == MusicTracks.Lobby) LobbyBGM_Time = mBGMAudioSource.PlaybackTime;
        mBGMAudioSource.Stop();
    }

    /// <summary>
    /// Mutes or unmutes the music source. Unmuting sets a playing track to 0.7, or, with nothing playing, starts
    /// the scene's music. Leaves <see cref="bgmMute"/> alone: callers set it first.
    /// </summary>
    public void SetBGMMute(bool mute)
    {
        mBGMAudioSource.Mute = mute;
        if (mBGMAudioSource.IsPlaying)
        {
            mBGMAudioSource.Volume = mute ? 0f : BGMVolume;
            return;
        }
        if (mute) return;
        switch (GameManager.Instance.mSceneType)
        {
            case SceneType.Lobby:
                PlayLobbyBGM();
                break;
            case SceneType.Game:
                PlayRandomBGM();
                break;
            case SceneType.Title:
                PlayBGM(MusicTracks.Opening, loop: false);
                break;
        }
    }

    /// <summary>Sets the music source's volume.</summary>
    public void ChanageBGMVolume(float volume) => mBGMAudioSource.Volume = volume;

    private void StopMusicSource()
    {
        if (mBGMAudioSource.IsPlaying) mBGMAudioSource.Stop();
    }

    // A missing track leaves the source without a clip, and then nothing plays.
    private void StartMusic(string track, float volume, bool loop, float startAt = 0f)
    {
        var source = mBGMAudioSource;
        source.Clip = World.Resources.Load<AudioClip>(SoundClips.MusicPath(track));
        source.Pitch = 1f;
        source.Volume = volume;
        source.Loop = loop;
        source.PlaybackTime = startAt;
        source.Play();
    }

    private static string TrackName(AudioClip? clip) => clip == null ? "" : clip.Name[(clip.Name.LastIndexOf('/') + 1)..];
}
