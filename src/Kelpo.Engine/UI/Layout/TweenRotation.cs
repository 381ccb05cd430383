namespace Kelpo.Engine.UI.Layout;

/// <summary>Turns its node about z between <see cref="From"/> and <see cref="To"/> degrees, the numeric way
/// (0 to 360 is a full turn).</summary>
public sealed class TweenRotation : UITweener
{
    /// <summary>Degrees at the start, counter-clockwise.</summary>
    public float From { get; set; }

    /// <summary>Degrees at the end, counter-clockwise.</summary>
    public float To { get; set; }

    protected override void OnApply(float eased) => Node.LocalRotation = Mix(From, To, eased);
}
