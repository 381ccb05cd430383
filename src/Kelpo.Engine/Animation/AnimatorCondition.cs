namespace Kelpo.Engine.Animation;

/// <summary>A test of one parameter that a transition needs to pass.</summary>
/// <param name="Parameter">The parameter's name.</param>
/// <param name="Value">The value it must have; a trigger passes when set.</param>
public readonly record struct AnimatorCondition(string Parameter, bool Value)
{
    /// <summary>Passes while the bool <paramref name="parameter"/> is <paramref name="value"/>.</summary>
    public static AnimatorCondition When(string parameter, bool value) => new(parameter, value);

    /// <summary>Passes once the trigger <paramref name="parameter"/> is set, and clears it.</summary>
    public static AnimatorCondition Trigger(string parameter) => new(parameter, true);
}
