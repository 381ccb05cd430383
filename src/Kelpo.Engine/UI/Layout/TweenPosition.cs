using System.Numerics;

namespace Kelpo.Engine.UI.Layout;

/// <summary>Moves its node's local position between <see cref="From"/> and <see cref="To"/>.</summary>
public sealed class TweenPosition : UITweener
{
    /// <summary>The local position at the start.</summary>
    public Vector3 From { get; set; }

    /// <summary>The local position at the end.</summary>
    public Vector3 To { get; set; }

    protected override void OnApply(float eased) =>
        Node.LocalPosition = new Vector3(Mix(From.X, To.X, eased), Mix(From.Y, To.Y, eased), Mix(From.Z, To.Z, eased));
}
