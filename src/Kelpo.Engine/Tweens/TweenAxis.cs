namespace Kelpo.Engine.Tweens;

/// <summary>One axis of a node's local position.</summary>
public enum TweenAxis
{
    X,
    Y,
    Z,
}
