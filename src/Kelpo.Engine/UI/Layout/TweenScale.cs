using System.Numerics;

namespace Kelpo.Engine.UI.Layout;

/// <summary>Scales its node between <see cref="From"/> and <see cref="To"/>; as a ping-pong, a pulse that runs while
/// enabled.</summary>
public sealed class TweenScale : UITweener
{
    /// <summary>The local scale at the start.</summary>
    public Vector3 From { get; set; } = Vector3.One;

    /// <summary>The local scale at the end.</summary>
    public Vector3 To { get; set; } = Vector3.One;

    protected override void OnApply(float eased) =>
        Node.LocalScale = new Vector3(Mix(From.X, To.X, eased), Mix(From.Y, To.Y, eased), Mix(From.Z, To.Z, eased));
}
