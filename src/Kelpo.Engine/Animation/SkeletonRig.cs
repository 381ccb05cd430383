namespace Kelpo.Engine.Animation;

/// <summary>
/// The named motions of a rig of sprite parts ("idle1", "idle2", "feaver"): clips whose tracks move the parts,
/// found by their paths below the node that plays them.
/// </summary>
public sealed class SkeletonRig
{
    private readonly AnimationClip[] _animations;

    /// <summary>Makes a rig from clips with distinct names.</summary>
    public SkeletonRig(IEnumerable<AnimationClip> animations)
    {
        ArgumentNullException.ThrowIfNull(animations);
        _animations = animations.ToArray();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var clip in _animations)
            if (!names.Add(clip.Name)) throw new ArgumentException($"The rig names the animation \"{clip.Name}\" twice.", nameof(animations));
    }

    /// <summary>The animations.</summary>
    public IReadOnlyList<AnimationClip> Animations => _animations;

    /// <summary>The index of the animation called <paramref name="name"/>, or -1.</summary>
    public int IndexOf(string name) => Array.FindIndex(_animations, a => a.Name == name);
}
