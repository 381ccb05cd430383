using Kelpo.Engine.Audio;
using Kelpo.Engine.Nodes;
using Kelpo.Game.Core;

namespace Kelpo.Game.UI;

public sealed partial class SoundManager
{
    /// <summary>How long and how hard the heaviest blasts shake the board.</summary>
    public const float ShakeDuration = 0.15f;
    public const float ShakeStrength = 0.0125f;

    // At most this many plays of one kind are counted at a time; the reset comes after this share of the clip.
    private const int CountedPlays = 4;
    internal const float CountResetShare = 0.1f;
    // Plays 1 and 2 go to the full-volume source, 3 and 4 to the one-third source.
    private const int LoudSource = 0;
    private const int QuietSource = 2;

    /// <summary>
    /// Starts the board shake with a duration and a strength (the game screen's camera shake). Until the board
    /// hands it in, the heaviest blasts only sound.
    /// </summary>
    public Action<float, float>? BoardShake { get; set; }

    /// <summary>
    /// Plays a kind through the limiter: a kind already counted four times is dropped; the heaviest blasts shake
    /// the board, muted or not; the play is counted even while muted; the count goes back to 0 a tenth of the
    /// clip's length later. A kind without a clip does nothing.
    /// </summary>
    public void PlayerEffectOneShot(eSoundType kind, float pitch)
    {
        if (!m_Clips.TryGetValue(kind, out var clip)) return;
        var count = soundCount[kind];
        if (count >= CountedPlays) return;
        if (ShakesBoard(kind)) BoardShake?.Invoke(ShakeDuration, ShakeStrength);
        soundCount[kind] = ++count;
        PlayEffectWave(clip, pitch, count <= 2 ? LoudSource : QuietSource);
        // On the engine's timers, so that a game-wide cancel of delayed calls cannot leave a kind counted.
        World.EngineTimers.DelayedCall(clip.Length * CountResetShare, mCountResets[(int)kind], Node);
    }

    // One reset a kind, bound with the counts, so a play binds no delegate.
    private Action[] mCountResets = [];

    private void BindCountResets()
    {
        mCountResets = new Action[SoundClips.ClipKindCount];
        for (var kind = 0; kind < mCountResets.Length; kind++) mCountResets[kind] = NewCountReset((eSoundType)kind);
    }

    // Apart, so the closure over the kind is made only here.
    private Action NewCountReset(eSoundType kind) => () => soundCount[kind] = 0;

    /// <summary>Queues one play for the next frame step, unless effects are muted.</summary>
    public void PlayEffectWave(AudioClip clip, float pitch, int sourceIndex)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (bEffectWaveMute) return;
        mAudioClipPlayDataQueue.Enqueue(new AudioClipPlayData(clip, pitch, sourceIndex));
    }

    /// <summary>Sets every kind's count back to 0 (a stage reset).</summary>
    public void ResetSoundCount()
    {
        for (var kind = 0; kind < SoundClips.ClipKindCount; kind++) soundCount[(eSoundType)kind] = 0;
    }

    /// <summary>Loops a kind's clip on the loop-effect source; refused while effects are muted, and for Fever while music is.</summary>
    public void PlayLoopEffectSound(eSoundType kind)
    {
        if (bEffectWaveMute || (kind == eSoundType.Fever && bgmMute)) return;
        if (m_Clips.TryGetValue(kind, out var clip)) PlayLoop(clip);
    }

    /// <summary>Loops <paramref name="clip"/> on the loop-effect source; refused while music or effects are muted.</summary>
    public void PlayLoopEffectSound(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (bgmMute || bEffectWaveMute) return;
        PlayLoop(clip);
    }

    /// <summary>Stops the loop-effect source, whatever it plays.</summary>
    public void StopLoopEffectSound(eSoundType kind)
    {
        if (mLoopEffectSource.IsPlaying) mLoopEffectSource.Stop();
    }

    /// <summary>Loops Use_ColorBombLoop on the colour-bomb source at pitch 1 and full volume, unless effects are muted.</summary>
    public void PlayColorBombLoopSound()
    {
        if (bEffectWaveMute || !m_Clips.TryGetValue(eSoundType.Use_ColorBombLoop, out var clip)) return;
        mColorBombSource.Clip = clip;
        mColorBombSource.Loop = true;
        mColorBombSource.Pitch = 1f;
        mColorBombSource.Volume = 1f;
        mColorBombSource.Play();
    }

    public void StopColorBombLoopSound() => mColorBombSource.Stop();

    /// <summary>Plays a kind's clip once straight through the device, past the limiter and the queue; silent while effects are muted.</summary>
    public void PlayLeanAudioOneShot(eSoundType kind, float pitch)
    {
        if (bEffectWaveMute || !m_Clips.TryGetValue(kind, out var clip)) return;
        GameManager.Context.Audio.PlayOneShot(clip, 1f, pitch);
    }

    private static bool ShakesBoard(eSoundType kind) => kind is eSoundType.Use_Bomb or eSoundType.Use_ColorBomb
        or eSoundType.Matching_BombX2 or eSoundType.Matching_BombXLineBomb or eSoundType.Matching_ColorBombX2;

    private void PlayLoop(AudioClip clip)
    {
        mLoopEffectSource.Clip = clip;
        mLoopEffectSource.Loop = true;
        mLoopEffectSource.Play();
    }

    // Every entry queued since the last step starts now, as a one-shot over whatever its source plays; entries
    // wait while effects are muted. One-shots leave the source's own clip alone, so nothing is cleared after.
    private void PlayQueuedEffects()
    {
        while (mAudioClipPlayDataQueue.Count > 0 && !bEffectWaveMute)
        {
            var entry = mAudioClipPlayDataQueue.Dequeue();
            if ((uint)entry.miVolumeIndex >= (uint)maEffectWaveAudioSource.Length) continue;
            var source = maEffectWaveAudioSource[entry.miVolumeIndex];
            if (!source.IsAlive()) continue;
            source.Pitch = entry.mfPitch;
            source.PlayOneShot(entry.mAudioClip);
        }
    }
}
