namespace Kelpo.Engine.Animation;

/// <summary>A named state of an animator: a clip, its speed, and a method to call each time the clip reaches its end.</summary>
/// <param name="Name">The state's name ("Close", "logo_pop").</param>
/// <param name="Clip">The timeline it plays.</param>
/// <param name="Speed">Multiplier of the animator's own speed.</param>
/// <param name="EndMethod">A parameterless method called on the animator's receiver at the clip's end, or null.</param>
public sealed record AnimatorState(string Name, AnimationClip Clip, float Speed, string? EndMethod);
