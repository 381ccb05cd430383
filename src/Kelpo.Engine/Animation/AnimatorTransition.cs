namespace Kelpo.Engine.Animation;

/// <summary>
/// A switch from one state (or, when <see cref="From"/> is null, any other state) to <see cref="To"/>, taken
/// at once when every condition passes and, with <see cref="AtEnd"/>, the current clip has reached its end
/// (a looping clip never does).
/// </summary>
public sealed record AnimatorTransition(string? From, string To, bool AtEnd, IReadOnlyList<AnimatorCondition> Conditions);
