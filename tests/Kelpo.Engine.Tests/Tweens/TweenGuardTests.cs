/*
 * Checks that misuse of a tween is refused with an exception of a definite type. A fault name
 * picks a delegate from a switch, and the delegate runs inside the assertion, so a throw while it
 * builds the tween is caught there too. The two "after it began" cases step the world first,
 * because the refusal depends on the tween having started.
 */
using System.Numerics;
using Kelpo.Engine.Tests.Support;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Tweens;

public class TweenGuardTests
{
    [Theory]
    [InlineData("negative duration", typeof(ArgumentOutOfRangeException))]
    [InlineData("endless duration", typeof(ArgumentOutOfRangeException))]
    [InlineData("NaN delay", typeof(ArgumentOutOfRangeException))]
    [InlineData("zero loops", typeof(ArgumentOutOfRangeException))]
    [InlineData("fade without a widget", typeof(ArgumentException))]
    [InlineData("start value of the wrong size", typeof(InvalidOperationException))]
    [InlineData("delay after it began", typeof(InvalidOperationException))]
    [InlineData("real time after it began", typeof(InvalidOperationException))]
    public void BadOptionsAreRefused(string fault, Type expected)
    {
        var world = TestWorlds.Create();
        // The node gets no component, which is what makes the fade case fail: there is no alpha to
        // drive.
        var node = world.CreateNode("Block");
        Action act = fault switch
        {
            "negative duration" => () => node.MoveX(1f, -0.1f),
            "endless duration" => () => node.MoveX(1f, float.PositiveInfinity),
            "NaN delay" => () => node.MoveX(1f, 1f).SetDelay(float.NaN),
            "zero loops" => () => node.MoveX(1f, 1f).SetLoops(0),
            "fade without a widget" => () => node.FadeTo(0f, 1f),
            "start value of the wrong size" => () => node.MoveTo(Vector3.One, 1f).From(1f),
            "delay after it began" => () =>
            {
                var tween = node.MoveX(1f, 1f);
                world.Step(0.1f);
                tween.SetDelay(1f);
            },
            "real time after it began" => () =>
            {
                var tween = node.MoveX(1f, 1f);
                world.Step(0.1f);
                tween.SetRealtime();
            },
            _ => throw new ArgumentOutOfRangeException(nameof(fault)),
        };

        // Assert.Throws compares the exact type, so an ArgumentOutOfRangeException would not pass
        // where a plain ArgumentException is expected.
        Assert.Throws(expected, act);
    }
}
