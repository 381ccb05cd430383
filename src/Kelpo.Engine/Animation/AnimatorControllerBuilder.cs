namespace Kelpo.Engine.Animation;

/// <summary>
/// Writes an <see cref="AnimatorController"/>:
/// <code>
/// new AnimatorControllerBuilder()
///     .Bool("isActive")
///     .State("Idle", c => c)
///     .State("Close", c => c.Scale("", 0f, 1f).Scale("", 0.2f, 0f), onEnd: "ClosePopUI")
///     .Transition("Idle", "Close", AnimatorCondition.When("isActive", false))
///     .Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private readonly List<AnimatorState> _states = new();
    private readonly List<AnimatorParameter> _parameters = new();
    private readonly List<AnimatorTransition> _transitions = new();

    /// <summary>Adds a bool parameter.</summary>
    public AnimatorControllerBuilder Bool(string name, bool defaultValue = false) =>
        Parameter(name, AnimatorParameterKind.Bool, defaultValue);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimatorControllerBuilder Trigger(string name) =>
        Parameter(name, AnimatorParameterKind.Trigger, false);

    /// <summary>Adds a state that plays <paramref name="clip"/>; the first state added is the default.</summary>
    public AnimatorControllerBuilder State(string name, AnimationClip clip, float speed = 1f, string? onEnd = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (!float.IsFinite(speed) || speed < 0f)
            throw new ArgumentOutOfRangeException(nameof(speed), speed, "A state's speed must be 0 or more.");
        if (_states.Any(s => s.Name == name)) throw new ArgumentException($"The state \"{name}\" is defined twice.", nameof(name));
        _states.Add(new AnimatorState(name, clip, speed, onEnd));
        return this;
    }

    /// <summary>Adds a state whose clip, named after the state, is written by <paramref name="timeline"/>.</summary>
    public AnimatorControllerBuilder State(string name, Func<AnimationClipBuilder, AnimationClipBuilder> timeline,
        float speed = 1f, string? onEnd = null)
    {
        ArgumentNullException.ThrowIfNull(timeline);
        return State(name, timeline(new AnimationClipBuilder(name)).Build(), speed, onEnd);
    }

    /// <summary>Adds a transition taken as soon as every condition passes; a null <paramref name="from"/> means any other state.</summary>
    public AnimatorControllerBuilder Transition(string? from, string to, params AnimatorCondition[] conditions)
    {
        if (conditions.Length == 0)
            throw new ArgumentException("A transition needs a condition; use TransitionAtEnd for one taken when the clip ends.", nameof(conditions));
        _transitions.Add(new AnimatorTransition(from, to, false, conditions.ToArray()));
        return this;
    }

    /// <summary>Adds a transition taken once the clip of <paramref name="from"/> has reached its end and every condition passes.</summary>
    public AnimatorControllerBuilder TransitionAtEnd(string from, string to, params AnimatorCondition[] conditions)
    {
        ArgumentNullException.ThrowIfNull(from);
        _transitions.Add(new AnimatorTransition(from, to, true, conditions.ToArray()));
        return this;
    }

    /// <summary>Checks the names and makes the controller.</summary>
    /// <exception cref="InvalidOperationException">When there is no state, or a transition names an unknown state or parameter.</exception>
    public AnimatorController Build()
    {
        if (_states.Count == 0) throw new InvalidOperationException("An animator needs at least one state.");
        foreach (var t in _transitions)
        {
            if (t.From != null) RequireState(t.From);
            RequireState(t.To);
            foreach (var c in t.Conditions)
            {
                var parameter = _parameters.FirstOrDefault(p => p.Name == c.Parameter)
                    ?? throw new InvalidOperationException($"A transition to \"{t.To}\" tests the unknown parameter \"{c.Parameter}\".");
                if (parameter.Kind == AnimatorParameterKind.Trigger && !c.Value)
                    throw new InvalidOperationException($"The trigger \"{c.Parameter}\" can only be tested as set.");
            }
        }
        return new AnimatorController(_states.ToArray(), _parameters.ToArray(), _transitions.ToArray());
    }

    private AnimatorControllerBuilder Parameter(string name, AnimatorParameterKind kind, bool defaultValue)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_parameters.Any(p => p.Name == name))
            throw new ArgumentException($"The parameter \"{name}\" is defined twice.", nameof(name));
        _parameters.Add(new AnimatorParameter(name, kind, defaultValue));
        return this;
    }

    private void RequireState(string name)
    {
        if (_states.All(s => s.Name != name))
            throw new InvalidOperationException($"A transition names the unknown state \"{name}\".");
    }
}
