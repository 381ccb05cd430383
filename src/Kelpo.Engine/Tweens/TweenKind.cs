namespace Kelpo.Engine.Tweens;

/// <summary>The property a tween writes.</summary>
internal enum TweenKind
{
    LocalPosition,
    WorldPosition,
    LocalAxis,
    Scale,
    Rotation,
    FloatValue,
    VectorValue,
    Alpha,
    Color,
    Fill,
    Call,
}
