namespace Kelpo.Engine.Animation;

/// <summary>A named parameter of an animator and the value it starts with.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterKind Kind, bool DefaultValue);
