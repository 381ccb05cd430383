/*
 * Checks that RingBuffer hands out its items in a circle, moving its cursor miIndex before it
 * reads, and what it does when empty or cleared.
 */
using Kelpo.Game.Core;

namespace Kelpo.Game.Tests.Core;

public class RingBufferTests
{
    [Theory]
    [InlineData(new[] { "A" }, new[] { "A", "A", "A" })]
    [InlineData(new[] { "A", "B", "C" }, new[] { "B", "C", "A", "B" })]
    [InlineData(new string[0], new string?[] { null, null })]
    public void Taking_advances_first_and_wraps(string[] pooled, string?[] taken)
    {
        var ring = new RingBuffer<string>();
        foreach (var item in pooled) ring.Add(item);

        // Calls Get once for each expected item. With A, B, C the cursor goes from 0 to 1, 2, 0,
        // 1, which gives B, C, A, B; an empty pool gives null and leaves the cursor at 0.
        Assert.Equal(taken, taken.Select(_ => ring.Get()).ToArray());
        if (pooled.Length == 0) Assert.Equal(0, ring.miIndex);
    }

    [Fact]
    public void Clearing_empties_the_pool_and_keeps_the_cursor()
    {
        var ring = new RingBuffer<int>();
        ring.Add(1);
        ring.Add(2);
        ring.Get();

        ring.Clear();

        Assert.Equal((0, 1), (ring.GetCount(), ring.miIndex));
        Assert.Equal(0, ring.Get());
    }
}
