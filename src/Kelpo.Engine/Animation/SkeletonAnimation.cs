using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Animation;

/// <summary>
/// Plays one named animation of a <see cref="SkeletonRig"/> on the parts below its node, on game time. The
/// parts' transforms when the rig is first used are their rest pose; the empty name shows it. Switching
/// animation returns every part to rest before the new one starts, so parts it does not move stand still.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private SkeletonRig? _rig;
    private PoseTargets? _targets;
    private string _name = "";
    private int _index = -1;
    private float _time;
    private float _timeScale = 1f;

    /// <summary>The rig whose animations can be played.</summary>
    public SkeletonRig? Rig
    {
        get => _rig;
        set
        {
            _targets?.RestoreRest();
            _rig = value;
            _targets = null;
            _index = -1;
            _name = "";
        }
    }

    /// <summary>
    /// The animation playing; setting another name starts it from its beginning, and the empty name shows the
    /// rest pose. Setting the name already playing changes nothing.
    /// </summary>
    /// <exception cref="ArgumentException">When the rig has no animation of that name.</exception>
    public string AnimationName
    {
        get => _name;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == _name) return;
            var index = value.Length == 0 ? -1 : RequireRig().IndexOf(value);
            if (value.Length > 0 && index < 0)
                throw new ArgumentException($"The rig on {Node} has no animation \"{value}\".", nameof(value));
            _name = value;
            _index = index;
            Initialize();
        }
    }

    /// <summary>Whether the animation starts over at its end; otherwise it holds its last pose.</summary>
    public bool Loop { get; set; } = true;

    /// <summary>Multiplier of playback speed; 0 holds the pose.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be 0 or more.");
            _timeScale = value;
        }
    }

    /// <summary>Seconds into the current animation, within one pass when looping.</summary>
    public float AnimationTime => _time;

    /// <summary>Puts the parts back to rest and starts the current animation again from its beginning.</summary>
    public void Initialize()
    {
        if (_rig == null) return;
        var targets = Targets();
        targets.RestoreRest();
        _time = 0f;
        if (_index >= 0) targets.Apply(_index, _rig.Animations[_index], 0f);
    }

    protected override void Update()
    {
        if (_index < 0) return;
        var clip = _rig!.Animations[_index];
        _time += Time.DeltaTime * _timeScale;
        if (_time >= clip.Length) _time = Loop && clip.Length > 0f ? _time % clip.Length : clip.Length;
        Targets().Apply(_index, clip, _time);
    }

    private PoseTargets Targets()
    {
        if (_targets != null) return _targets;
        _targets = new PoseTargets(Node, _rig!.Animations, nameof(SkeletonAnimation));
        _targets.CaptureRest();
        return _targets;
    }

    private SkeletonRig RequireRig() =>
        _rig ?? throw new InvalidOperationException($"The skeleton on {Node} has no rig.");
}
