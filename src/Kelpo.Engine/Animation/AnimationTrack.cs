using System.Numerics;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Animation;

/// <summary>The keyframes of one property of one node, found by its path below the animated node ("" is the node itself).</summary>
public sealed class AnimationTrack
{
    private readonly Keyframe[] _keys;

    internal AnimationTrack(string path, AnimatedProperty property, Keyframe[] keys)
    {
        Path = path;
        Property = property;
        _keys = keys;
    }

    /// <summary>Slash-separated path of child names from the animated node.</summary>
    public string Path { get; }

    /// <summary>The property driven.</summary>
    public AnimatedProperty Property { get; }

    /// <summary>The keys in time order; never empty.</summary>
    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>The value at <paramref name="time"/>: held before the first key and after the last.</summary>
    public Vector3 Evaluate(float time)
    {
        var keys = _keys;
        if (time < keys[0].Time) return keys[0].Value;
        var i = 0;
        while (i + 1 < keys.Length && keys[i + 1].Time <= time) i++;
        if (i + 1 == keys.Length || Property == AnimatedProperty.Active) return keys[i].Value;
        var from = keys[i];
        var to = keys[i + 1];
        var t = (time - from.Time) / (to.Time - from.Time);
        return Vector3.Lerp(from.Value, to.Value, Easing.Evaluate(to.Ease, t));
    }
}
