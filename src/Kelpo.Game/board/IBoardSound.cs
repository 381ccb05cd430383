using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>Where the board's sound effects go.</summary>
public interface IBoardSound
{
    void Play(SoundManager.eSoundType kind, float pitch);

    /// <summary>The loop that runs while colour bombs are at work.</summary>
    void PlayColorBombLoopSound();

    void StopColorBombLoopSound();

    /// <summary>Starts the counts that space out repeated sounds afresh.</summary>
    void ResetSoundCount();
}
