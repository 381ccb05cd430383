/*
 * Checks SeededRandom for repeatability, bounds, rejected arguments and even distribution. Seeds
 * are fixed, so a run gives the same draws each time, and the statistical checks do not fail by
 * chance from one run to the next. Bounds are tested by drawing many values, and distributions by
 * comparing counts and means with narrow bands around the expected figure.
 */
using System.Numerics;
using Kelpo.Engine.Services;

namespace Kelpo.Engine.Tests.Services;

public class SeededRandomTests
{
    private const int Draws = 50_000;

    [Fact]
    public void SameSeedGivesTheSameSequenceAndAnotherSeedDoesNot()
    {
        Assert.Equal(Sequence(1234), Sequence(1234));
        Assert.NotEqual(Sequence(1234), Sequence(1235));
    }

    [Fact]
    public void ValueStaysInZeroToOne()
    {
        var random = new SeededRandom(1);
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Value;
            // InRange includes both ends, so the upper limit is the largest float below 1; a value
            // of exactly 1 fails.
            Assert.InRange(value, 0f, MathF.BitDecrement(1f));
        }
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 4)]
    [InlineData(10, 12)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void IntRangeStaysInBoundsAndReachesBothEndsOfSmallSpans(int min, int maxExclusive)
    {
        var random = new SeededRandom(2);
        var seen = new HashSet<int>();
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, maxExclusive);
            Assert.InRange(value, min, maxExclusive - 1);
            seen.Add(value);
        }
        // Widened to long for the same reason. The spans of 1, 7 and 2 values must be seen in
        // full; the full int span is too wide for that and gets only the bounds check.
        if ((long)maxExclusive - min <= 10) Assert.Equal((int)((long)maxExclusive - min), seen.Count);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-5f, -2f)]
    [InlineData(-float.MaxValue, float.MaxValue)]
    // Adjacent floats: the only value in [1, next) is 1, so rounding up to max would show here.
    [InlineData(1f, 1.00000012f)]
    public void FloatRangeStaysInMinToMax(float min, float max)
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < Draws; i++)
        {
            var value = random.Range(min, max);
            Assert.True(value >= min && value < max, $"{value} is outside [{min}, {max})");
        }
    }

    /// <summary>
    /// Unlike the int overload, which rejects equal bounds, the float one returns the bound.
    /// </summary>
    [Fact]
    public void FloatRangeOfEqualBoundsIsThatBound()
    {
        Assert.Equal(2.5f, new SeededRandom(4).Range(2.5f, 2.5f));
    }

    [Fact]
    public void BadBoundsAndEmptyListsAreRejected()
    {
        var random = new SeededRandom(5);
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(5, 5));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(5, 4));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(2f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(float.NaN, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Range(0f, float.PositiveInfinity));
        Assert.Throws<ArgumentException>(() => random.Pick(Array.Empty<string>()));
        Assert.Throws<ArgumentNullException>(() => random.Pick<string>(null!));
    }

    [Fact]
    public void PickChoosesEveryElementAboutEquallyOften()
    {
        var random = new SeededRandom(6);
        string[] items = ["red", "green", "blue", "yellow"];
        var counts = items.ToDictionary(item => item, _ => 0);
        for (var i = 0; i < Draws; i++) counts[random.Pick(items)]++;

        // Four items should each get 0.25 of the draws; the band allows 0.02 either way.
        foreach (var count in counts.Values) Assert.InRange(count / (double)Draws, 0.23, 0.27);
    }

    [Fact]
    public void InsideUnitSphereIsInsideAndUniformOverTheVolume()
    {
        var random = new SeededRandom(7);
        var sum = Vector3.Zero;
        var innerHalf = 0;
        for (var i = 0; i < Draws; i++)
        {
            var point = random.InsideUnitSphere();
            Assert.True(point.Length() < 1f, $"{point} has length {point.Length()}");
            sum += point;
            if (point.Length() < 0.5f) innerHalf++;
        }

        // Uniform by volume puts 1/8 of the points within half the radius (a uniform radius would put 1/2 there).
        Assert.InRange(innerHalf / (double)Draws, 0.115, 0.135);
        // Points spread evenly in direction cancel out, so a mean away from zero on an axis shows
        // a bias.
        var mean = sum / Draws;
        Assert.InRange(mean.X, -0.01f, 0.01f);
        Assert.InRange(mean.Y, -0.01f, 0.01f);
        Assert.InRange(mean.Z, -0.01f, 0.01f);
    }

    /// <summary>
    /// Mixes the kinds of draw in one sequence, so a method that uses up a different number of
    /// underlying values shifts those after it. The "R" format writes floats so that they
    /// round-trip, so different values give different text.
    /// </summary>
    private static List<string> Sequence(int seed)
    {
        var random = new SeededRandom(seed);
        var draws = new List<string>();
        for (var i = 0; i < 100; i++)
        {
            draws.Add($"{random.Value:R} {random.Range(0, 1000)} {random.Range(-1f, 1f):R} " +
                      $"{random.Pick(new[] { "a", "b", "c" })} {random.InsideUnitSphere()}");
        }
        return draws;
    }
}
