using Kelpo.Game.Board;
using Kelpo.Game.UI;

namespace Kelpo.Game.Tests.Support.Board;

/// <summary>The board's sounds, recorded in the order played instead of being heard.</summary>
public sealed class RecordingBoardSound : IBoardSound
{
    public List<(SoundManager.eSoundType Kind, float Pitch)> Played { get; } = new();

    /// <summary>The kinds played, by name.</summary>
    public IEnumerable<string> Names => Played.Select(p => p.Kind.ToString());

    public void Play(SoundManager.eSoundType kind, float pitch) => Played.Add((kind, pitch));

    // The colour-bomb loop and the sound counts are not recorded.
    public void PlayColorBombLoopSound() { }

    public void StopColorBombLoopSound() { }

    public void ResetSoundCount() { }
}
