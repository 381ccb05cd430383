using System.Numerics;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Animation;

/// <summary>
/// Writes an <see cref="AnimationClip"/> key by key:
/// <c>new AnimationClipBuilder("Close").Scale("", 0f, 1f).Scale("", 0.2f, 0f, Ease.InBack).Alpha("Back", 0.2f, 0f).Build()</c>.
/// Keys of the same path and property form one track; their order of writing does not matter.
/// </summary>
public sealed class AnimationClipBuilder
{
    private readonly string _name;
    private readonly List<(string Path, AnimatedProperty Property, Keyframe Key)> _keys = new();
    private float? _length;
    private bool _loop;

    /// <summary>Starts a clip called <paramref name="name"/>.</summary>
    public AnimationClipBuilder(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
    }

    /// <summary>Local position of the node at <paramref name="path"/> at <paramref name="time"/> seconds.</summary>
    public AnimationClipBuilder Position(string path, float time, Vector3 position, Ease ease = Ease.Linear) =>
        Key(path, AnimatedProperty.Position, time, position, ease);

    /// <summary>Local scale of the node at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Scale(string path, float time, Vector3 scale, Ease ease = Ease.Linear) =>
        Key(path, AnimatedProperty.Scale, time, scale, ease);

    /// <summary>Uniform local scale of the node at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Scale(string path, float time, float scale, Ease ease = Ease.Linear) =>
        Key(path, AnimatedProperty.Scale, time, new Vector3(scale), ease);

    /// <summary>Local rotation in degrees of the node at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Rotation(string path, float time, float degrees, Ease ease = Ease.Linear) =>
        Key(path, AnimatedProperty.Rotation, time, new Vector3(degrees, 0f, 0f), ease);

    /// <summary>Opacity of the widget at <paramref name="path"/>.</summary>
    public AnimationClipBuilder Alpha(string path, float time, float alpha, Ease ease = Ease.Linear) =>
        Key(path, AnimatedProperty.Alpha, time, new Vector3(alpha, 0f, 0f), ease);

    /// <summary>Switches the node at <paramref name="path"/> on or off from <paramref name="time"/>.</summary>
    public AnimationClipBuilder Active(string path, float time, bool active) =>
        Key(path, AnimatedProperty.Active, time, new Vector3(active ? 1f : 0f, 0f, 0f), Ease.Linear);

    /// <summary>Sets the clip's length; by default it ends at its last key.</summary>
    public AnimationClipBuilder Length(float seconds)
    {
        if (!float.IsFinite(seconds) || seconds < 0f)
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clip's length must be 0 or more.");
        _length = seconds;
        return this;
    }

    /// <summary>Makes the clip start over at its end.</summary>
    public AnimationClipBuilder Looping(bool loop = true)
    {
        _loop = loop;
        return this;
    }

    /// <summary>Makes the clip.</summary>
    public AnimationClip Build()
    {
        var tracks = _keys
            .GroupBy(k => (k.Path, k.Property))
            .Select(g => new AnimationTrack(g.Key.Path, g.Key.Property, g.Select(k => k.Key).OrderBy(k => k.Time).ToArray()))
            .ToArray();
        var length = _length ?? (_keys.Count == 0 ? 0f : _keys.Max(k => k.Key.Time));
        return new AnimationClip(_name, length, _loop, tracks);
    }

    private AnimationClipBuilder Key(string path, AnimatedProperty property, float time, Vector3 value, Ease ease)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!float.IsFinite(time) || time < 0f)
            throw new ArgumentOutOfRangeException(nameof(time), time, "A key's time must be 0 or more.");
        _keys.Add((path, property, new Keyframe(time, value, ease)));
        return this;
    }
}
