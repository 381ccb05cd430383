/*
 * Checks how a clip builder sorts keys into tracks, and what a track yields before, between and
 * after its keys. The theories read a shared clip directly, without a world or an animator.
 */
using System.Numerics;
using Kelpo.Engine.Animation;
using Kelpo.Engine.Tweens;

namespace Kelpo.Engine.Tests.Animation;

public class AnimationTrackTests
{
    /// <summary>
    /// Keys are deliberately out of time order, and the expected values hold only if they are
    /// sorted by time. The ease belongs to the key being approached, here the one at 0.5.
    /// </summary>
    private static readonly AnimationClip Clip = new AnimationClipBuilder("Logo")
        .Scale("Logo", 0.5f, 2f, Ease.OutQuad)
        .Scale("Logo", 0.1f, 1f)
        .Active("Logo/Glow", 0.2f, true)
        .Active("Logo/Glow", 0f, false)
        .Build();

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.3f, 1.75f)] // half-way in time, OutQuad gives 0.75 of the way
    [InlineData(0.5f, 2f)]
    [InlineData(9f, 2f)]
    public void ValuesHoldOutsideTheKeysAndFollowTheEaseOfTheKeyReached(float time, float scale)
    {
        var track = Clip.Tracks.Single(t => t.Property == AnimatedProperty.Scale);
        Assert.Equal(new Vector3(scale), track.Evaluate(time));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.19f, 0f)]
    [InlineData(0.2f, 1f)]
    [InlineData(0.4f, 1f)]
    public void TheActiveFlagSteps(float time, float on)
    {
        // No blending between flags: 0.19 still gives 0, although the key at 0.2 is near.
        var track = Clip.Tracks.Single(t => t.Property == AnimatedProperty.Active);
        Assert.Equal(on, track.Evaluate(time).X);
    }

    [Fact]
    public void AClipEndsAtItsLastKeyUnlessGivenALength()
    {
        Assert.Equal(0.5f, Clip.Length);
        // Four keys, but one track for each path and property.
        Assert.Equal(2, Clip.Tracks.Count);
        Assert.Equal(3f, new AnimationClipBuilder("Long").Alpha("", 1f, 0f).Length(3f).Build().Length);
        // A negative time is refused when the key is added, before Build.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClipBuilder("Bad").Alpha("", -1f, 0f));
    }
}
