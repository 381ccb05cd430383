/*
 * Checks the conversion of a pitch multiplier to octaves, and the speed that is left after
 * clamping.
 */
using Kelpo.Engine.Audio;

namespace Kelpo.Engine.Tests.Audio;

public class PitchOctavesTests
{
    /// <summary>
    /// For multiplier 3, log2 is about 1.58, which clamps to 1 octave and so plays at 2 to the
    /// power 1 = 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f)]
    [InlineData(2f, 1f, 2f)]
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(1.5f, 0.5849625f, 1.5f)]
    [InlineData(3f, 1f, 2f)]
    [InlineData(0.1f, -1f, 0.5f)]
    public void AMultiplierIsLog2OctavesClampedToOneOctaveEitherWay(float multiplier, float octaves, float played)
    {
        Assert.Equal(octaves, PitchOctaves.FromMultiplier(multiplier), 5);
        Assert.Equal(played, PitchOctaves.PlayedSpeed(multiplier), 5);
    }

    [Fact]
    public void ZeroIsAPauseNotAPitch()
    {
        // Zero has no finite logarithm, so only PlayedSpeed accepts it.
        Assert.Equal(0f, PitchOctaves.PlayedSpeed(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => PitchOctaves.FromMultiplier(0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => PitchOctaves.FromMultiplier(-2f));
    }
}
