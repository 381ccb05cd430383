/*
 * Forwards each board sound call to SoundManager.Instance, read anew every time, so a call made
 * while there is no instance is silently dropped instead of throwing.
 */
using Kelpo.Game.UI;

namespace Kelpo.Game.Board;

/// <summary>The board's sounds through the sound manager's limiter.</summary>
public sealed class SoundManagerBoardSound : IBoardSound
{
    public void Play(SoundManager.eSoundType kind, float pitch) => SoundManager.Instance?.PlayerEffectOneShot(kind, pitch);

    public void PlayColorBombLoopSound() => SoundManager.Instance?.PlayColorBombLoopSound();

    public void StopColorBombLoopSound() => SoundManager.Instance?.StopColorBombLoopSound();

    public void ResetSoundCount() => SoundManager.Instance?.ResetSoundCount();
}
