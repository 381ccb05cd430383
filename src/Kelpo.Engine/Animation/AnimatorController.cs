namespace Kelpo.Engine.Animation;

/// <summary>
/// The states, parameters and transitions of an animator. Immutable and shared by every animator that uses it;
/// make one with <see cref="AnimatorControllerBuilder"/>. The first state is the one entered on enable.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> _states;
    private readonly Dictionary<string, int> _parameters;

    internal AnimatorController(AnimatorState[] states, AnimatorParameter[] parameters, AnimatorTransition[] transitions)
    {
        States = states;
        Parameters = parameters;
        Transitions = transitions;
        Clips = Array.ConvertAll(states, s => s.Clip);
        _states = Index(states, s => s.Name);
        _parameters = Index(parameters, p => p.Name);
        TransitionFrom = Array.ConvertAll(transitions, t => t.From == null ? -1 : _states[t.From]);
        TransitionTo = Array.ConvertAll(transitions, t => _states[t.To]);
        TransitionConditions = Array.ConvertAll(transitions, t =>
            t.Conditions.Select(c => (_parameters[c.Parameter], c.Value)).ToArray());
    }

    /// <summary>The states; the first is the default.</summary>
    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>The parameters.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    /// <summary>The transitions, tried in this order.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    internal AnimationClip[] Clips { get; }
    internal int[] TransitionFrom { get; }
    internal int[] TransitionTo { get; }
    internal (int Parameter, bool Value)[][] TransitionConditions { get; }

    /// <summary>The index of the state called <paramref name="name"/>, or -1.</summary>
    public int IndexOfState(string name) => _states.GetValueOrDefault(name, -1);

    /// <summary>The index of the parameter called <paramref name="name"/>, or -1.</summary>
    public int IndexOfParameter(string name) => _parameters.GetValueOrDefault(name, -1);

    private static Dictionary<string, int> Index<T>(T[] items, Func<T, string> name)
    {
        var index = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < items.Length; i++) index[name(items[i])] = i;
        return index;
    }
}
