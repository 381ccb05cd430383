using Kelpo.Engine.Nodes;

namespace Kelpo.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its node's tree. Enabling it (or activating its
/// node) resets the parameters and enters the default state. Each frame it first takes the first transition
/// whose conditions pass, then advances the current clip by the frame's time times <see cref="Speed"/> and the
/// state's speed. When a clip reaches its end, the state's end method is called on <see cref="Receiver"/>:
/// once for a clip that holds its last pose, on every pass for a looping one.
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? _controller;
    private PoseTargets? _targets;
    private bool[] _values = Array.Empty<bool>();
    private Action?[] _endCalls = Array.Empty<Action?>();
    private Behaviour? _receiver;
    private bool _warnedNoReceiver;
    private float _speed = 1f;
    private int _state = -1;
    private int _entries;
    private float _time;
    private bool _atEnd;

    /// <summary>The states and parameters; setting it enters the new default state when the animator is running.</summary>
    /// <exception cref="ArgumentException">When the receiver lacks an end method of the new controller.</exception>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _endCalls = BindEndCalls(value, _receiver);
            _controller = value;
            _targets = null;
            _state = -1;
            _values = value == null ? Array.Empty<bool>() : new bool[value.Parameters.Count];
            if (value != null && IsActiveAndEnabled) Restart();
        }
    }

    /// <summary>
    /// What the states' end methods are called on; they are looked up when the receiver or the controller is
    /// set. Without a receiver no end method is called.
    /// </summary>
    /// <exception cref="ArgumentException">When the receiver lacks an end method of the controller.</exception>
    public Behaviour? Receiver
    {
        get => _receiver;
        set
        {
            _endCalls = BindEndCalls(_controller, value);
            _receiver = value;
        }
    }

    /// <summary>Multiplier of playback speed; 0 holds the pose.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(value), value, "The speed must be 0 or more.");
            _speed = value;
        }
    }

    /// <summary>Advance on real time, so the animator runs while the game is paused.</summary>
    public bool UnscaledTime { get; set; }

    /// <summary>The name of the current state, or null before one is entered.</summary>
    public string? CurrentState => _state < 0 ? null : _controller!.States[_state].Name;

    /// <summary>Seconds played in the current state, within one pass of a looping clip.</summary>
    public float StateTime => _time;

    /// <summary>True once a clip that does not loop has reached its end.</summary>
    public bool IsAtEnd => _atEnd;

    /// <summary>Enters the state <paramref name="state"/> from its start and shows its first pose at once.</summary>
    /// <exception cref="ArgumentException">When the controller has no such state.</exception>
    public void Play(string state)
    {
        var controller = RequireController();
        var index = controller.IndexOfState(state);
        if (index < 0) throw new ArgumentException($"The animator on {Node} has no state \"{state}\".", nameof(state));
        Enter(index);
    }

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => _values[Require(name, AnimatorParameterKind.Bool)] = value;

    /// <summary>Reads a bool parameter.</summary>
    public bool GetBool(string name) => _values[Require(name, AnimatorParameterKind.Bool)];

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void SetTrigger(string name) => _values[Require(name, AnimatorParameterKind.Trigger)] = true;

    /// <summary>Clears a trigger that no transition has taken yet.</summary>
    public void ResetTrigger(string name) => _values[Require(name, AnimatorParameterKind.Trigger)] = false;

    protected override void OnEnable()
    {
        if (_controller != null) Restart();
    }

    protected override void Update()
    {
        if (_state < 0) return;
        TakeTransition();
        var state = _controller!.States[_state];
        var delta = (UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime) * _speed * state.Speed;
        Advance(delta);
    }

    private void Restart()
    {
        var parameters = _controller!.Parameters;
        for (var i = 0; i < parameters.Count; i++) _values[i] = parameters[i].DefaultValue;
        Enter(0);
    }

    private void Enter(int state)
    {
        _targets ??= new PoseTargets(Node, _controller!.Clips, nameof(Animator));
        _state = state;
        _time = 0f;
        _atEnd = false;
        _entries++;
        _targets.Apply(state, _controller!.Clips[state], 0f);
    }

    private void Advance(float delta)
    {
        if (_atEnd) return;
        var clip = _controller!.Clips[_state];
        var entries = _entries;
        _time += delta;
        if (clip.Loop && clip.Length > 0f)
        {
            while (_time >= clip.Length)
            {
                _time -= clip.Length;
                _targets!.Apply(_state, clip, clip.Length);
                CallEnd();
                if (_entries != entries) return;
            }
        }
        else if (_time >= clip.Length)
        {
            _time = clip.Length;
            _atEnd = true;
            _targets!.Apply(_state, clip, _time);
            CallEnd();
            return;
        }
        _targets!.Apply(_state, clip, _time);
    }

    private void TakeTransition()
    {
        var c = _controller!;
        var from = c.TransitionFrom;
        for (var i = 0; i < from.Length; i++)
        {
            if (from[i] >= 0 ? from[i] != _state : c.TransitionTo[i] == _state) continue;
            if (c.Transitions[i].AtEnd && !_atEnd) continue;
            var conditions = c.TransitionConditions[i];
            var pass = true;
            for (var k = 0; k < conditions.Length && pass; k++) pass = _values[conditions[k].Parameter] == conditions[k].Value;
            if (!pass) continue;
            for (var k = 0; k < conditions.Length; k++)
                if (c.Parameters[conditions[k].Parameter].Kind == AnimatorParameterKind.Trigger) _values[conditions[k].Parameter] = false;
            Enter(c.TransitionTo[i]);
            return;
        }
    }

    private void CallEnd()
    {
        if (_controller!.States[_state].EndMethod == null) return;
        if (_receiver == null)
        {
            if (!_warnedNoReceiver) World.Log.Warning($"The animator on {Node} has no receiver for the end method of \"{CurrentState}\".");
            _warnedNoReceiver = true;
            return;
        }
        if (_receiver.IsAlive()) _endCalls[_state]?.Invoke();
    }

    private static Action?[] BindEndCalls(AnimatorController? controller, Behaviour? receiver)
    {
        if (controller == null) return Array.Empty<Action?>();
        var calls = new Action?[controller.States.Count];
        if (receiver == null) return calls;
        for (var i = 0; i < calls.Length; i++)
            if (controller.States[i].EndMethod is { } method) calls[i] = NamedInvoker.Bind(receiver, method);
        return calls;
    }

    private AnimatorController RequireController() =>
        _controller ?? throw new InvalidOperationException($"The animator on {Node} has no controller.");

    private int Require(string name, AnimatorParameterKind kind)
    {
        var index = RequireController().IndexOfParameter(name);
        if (index < 0 || _controller!.Parameters[index].Kind != kind)
            throw new ArgumentException($"The animator on {Node} has no {kind.ToString().ToLowerInvariant()} parameter \"{name}\".", nameof(name));
        return index;
    }
}
