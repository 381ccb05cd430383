/*
 * Compares Easing.Evaluate with reference curves computed here in double precision. Reference maps
 * an Ease value to its formula, mostly an "in" curve wrapped by Out or InOut, and Samples pairs
 * the enum's values with six progress points. A second test checks the ends exactly and clamping
 * beyond them.
 */
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class EasingTests
{
    // Reference curves built differently from the engine: each family's "in" curve, with "out" as its mirror
    // 1 - in(1 - t) and "in-out" as the two halves in(2t)/2 and 1 - in(2 - 2t)/2. Doubles throughout.
    private const double Overshoot = 1.70158;

    private static double Quad(double t) => t * t;
    private static double Cubic(double t) => t * t * t;
    private static double Quart(double t) => t * t * t * t;
    private static double Quint(double t) => t * t * t * t * t;
    private static double Sine(double t) => 1 - Math.Cos(t * Math.PI / 2);
    /// <summary>
    /// Zero is a special case because the power alone gives 2^-10, about 0.001, there.
    /// </summary>
    private static double Expo(double t) => t == 0 ? 0 : Math.Pow(2, 10 * (t - 1));
    private static double Circ(double t) => 1 - Math.Sqrt(1 - t * t);
    private static double Back(double t) => BackWith(t, Overshoot);
    /// <summary>
    /// Dips below zero while t is under s / (s + 1), about 0.63 for the usual overshoot, and still
    /// reaches 1 at t = 1.
    /// </summary>
    private static double BackWith(double t, double s) => t * t * ((s + 1) * t - s);
    private static double Elastic(double t) => ElasticWith(t, 0.3);

    private static double ElasticWith(double t, double period)
    {
        // The formula leaves a small remainder at 0, so the ends are returned as they are.
        if (t == 0 || t == 1) return t;
        // A quarter period puts the sine at -1 when t is 1, so the curve arrives at exactly 1.
        var shift = period / 4;
        return -Math.Pow(2, 10 * (t - 1)) * Math.Sin((t - 1 - shift) * 2 * Math.PI / period);
    }

    /// <summary>
    /// Four parabolas with lowest points 0, 0.75, 0.9375 and 0.984375. The factor is 2.75 squared,
    /// so the first arc reaches 1 at t = 1 / 2.75. For t = 0.95 the last arc applies and gives
    /// about 0.98453.
    /// </summary>
    private static double BounceOut(double t)
    {
        if (t < 1 / 2.75) return 7.5625 * t * t;
        if (t < 2 / 2.75) { t -= 1.5 / 2.75; return 7.5625 * t * t + 0.75; }
        if (t < 2.5 / 2.75) { t -= 2.25 / 2.75; return 7.5625 * t * t + 0.9375; }
        t -= 2.625 / 2.75;
        return 7.5625 * t * t + 0.984375;
    }

    /// <summary>
    /// This family is defined by its "out" curve, so the mirror runs the other way here.
    /// </summary>
    private static double Bounce(double t) => 1 - BounceOut(1 - t);
    private static double Out(Func<double, double> curve, double t) => 1 - curve(1 - t);
    /// <summary>
    /// With Quad, 0.25 gives 0.25 / 2 = 0.125 and 0.75 gives 1 - 0.125 = 0.875.
    /// </summary>
    private static double InOut(Func<double, double> curve, double t) => t < 0.5 ? curve(2 * t) / 2 : 1 - curve(2 - 2 * t) / 2;

    /// <summary>
    /// The in-out forms of Back and Elastic are not plain halves of their "in" curves: Back uses a
    /// larger overshoot (about 2.595) and Elastic a longer period (0.45). An Ease value without an
    /// arm throws, so a new one fails the test until its curve is added.
    /// </summary>
    private static double Reference(Ease ease, double t) => ease switch
    {
        Ease.Linear => t,
        Ease.InQuad => Quad(t),
        Ease.OutQuad => Out(Quad, t),
        Ease.InOutQuad => InOut(Quad, t),
        Ease.InCubic => Cubic(t),
        Ease.OutCubic => Out(Cubic, t),
        Ease.InOutCubic => InOut(Cubic, t),
        Ease.InQuart => Quart(t),
        Ease.OutQuart => Out(Quart, t),
        Ease.InOutQuart => InOut(Quart, t),
        Ease.InQuint => Quint(t),
        Ease.OutQuint => Out(Quint, t),
        Ease.InOutQuint => InOut(Quint, t),
        Ease.InSine => Sine(t),
        Ease.OutSine => Out(Sine, t),
        Ease.InOutSine => InOut(Sine, t),
        Ease.InExpo => Expo(t),
        Ease.OutExpo => Out(Expo, t),
        Ease.InOutExpo => InOut(Expo, t),
        Ease.InCirc => Circ(t),
        Ease.OutCirc => Out(Circ, t),
        Ease.InOutCirc => InOut(Circ, t),
        Ease.InBack => Back(t),
        Ease.OutBack => Out(Back, t),
        Ease.InOutBack => InOut(x => BackWith(x, Overshoot * 1.525), t),
        Ease.InElastic => Elastic(t),
        Ease.OutElastic => Out(Elastic, t),
        Ease.InOutElastic => InOut(x => ElasticWith(x, 0.45), t),
        Ease.InBounce => Bounce(t),
        Ease.OutBounce => BounceOut(t),
        Ease.InOutBounce => InOut(Bounce, t),
        _ => throw new ArgumentOutOfRangeException(nameof(ease)),
    };

    // 0.25 and 0.75 reach both halves of the in-out curves (0.5 is their seam); 0.95 reaches the last bounce.
    public static TheoryData<Ease, float> Samples()
    {
        var data = new TheoryData<Ease, float>();
        foreach (var ease in Enum.GetValues<Ease>())
            foreach (var t in new[] { 0f, 0.25f, 0.5f, 0.75f, 0.95f, 1f })
                data.Add(ease, t);
        return data;
    }

    [Theory]
    [MemberData(nameof(Samples))]
    public void MatchesTheStandardCurve(Ease ease, float t)
    {
        // The tolerance covers the gap between the engine's float result and the double reference.
        Assert.Equal(Reference(ease, t), Easing.Evaluate(ease, t), 1e-5);
    }

    public static TheoryData<Ease> AllEases() => new(Enum.GetValues<Ease>());

    /// <summary>
    /// No tolerance here: a tween must land exactly on its end value, and progress of -0.5 or 1.5
    /// must give the same result as 0 or 1, even for curves that overshoot in between.
    /// </summary>
    [Theory]
    [MemberData(nameof(AllEases))]
    public void EndsAreExactAndProgressOutsideTheRangeIsClamped(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.Equal(0f, Easing.Evaluate(ease, -0.5f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1.5f));
    }
}
