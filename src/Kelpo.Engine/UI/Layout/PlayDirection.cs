namespace Kelpo.Engine.UI.Layout;

/// <summary>The way a <see cref="UITweener"/> runs: from its start value to its end value, or back.</summary>
public enum PlayDirection
{
    Forward,
    Reverse,
}
