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

    /// <summary>Whether the colour-bomb loop is playing, and how often it was started.</summary>
    public bool LoopOn { get; private set; }

    public int LoopStarts { get; private set; }

    public void PlayColorBombLoopSound()
    {
        LoopOn = true;
        LoopStarts++;
    }

    public void StopColorBombLoopSound() => LoopOn = false;
}
