namespace Kelpo.Engine.Animation;

/// <summary>
/// A scripted timeline over a node tree: tracks of keyframes on child paths. Immutable, so one clip can drive
/// any number of trees. Build one with <see cref="AnimationClipBuilder"/>.
/// </summary>
public sealed class AnimationClip
{
    internal AnimationClip(string name, float length, bool loop, AnimationTrack[] tracks)
    {
        Name = name;
        Length = length;
        Loop = loop;
        Tracks = tracks;
    }

    /// <summary>The clip's name ("Close", "idle1").</summary>
    public string Name { get; }

    /// <summary>Seconds from start to end.</summary>
    public float Length { get; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; }

    /// <summary>One track per animated property of a node.</summary>
    public IReadOnlyList<AnimationTrack> Tracks { get; }
}
