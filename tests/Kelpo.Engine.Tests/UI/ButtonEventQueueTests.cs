using System.Numerics;
using Kelpo.Engine.UI;

namespace Kelpo.Engine.Tests.UI;

public sealed class ButtonEventQueueTests
{
    // Events recorded before the reads ('d' down, 'u' up), the state polled at each read ('d'/'u'), and the
    // states the reads give.
    [Theory]
    [InlineData("", "uuu", "uuu")]
    [InlineData("", "udd", "udd")]
    [InlineData("du", "uuu", "duu")]      // a click between two frames: one read down, the next up
    [InlineData("ud", "ddd", "udd")]      // released and pressed again between two frames while held
    [InlineData("dudu", "uuuuu", "duduu")]
    [InlineData("dd", "du", "du")]        // a repeated press is one press
    [InlineData("d", "uu", "du")]         // released before the read polled it
    public void Every_recorded_change_shows_in_its_own_read(string events, string polled, string expected)
    {
        var queue = new ButtonEventQueue();
        foreach (var e in events) queue.Record(e == 'd', new Vector2(3, 4));
        var reads = string.Concat(polled.Select(p => queue.Next(p == 'd').Down ? 'd' : 'u'));
        Assert.Equal(expected, reads);
    }

    [Fact]
    public void A_read_from_an_event_gives_the_event_place_and_a_polled_read_none()
    {
        var queue = new ButtonEventQueue();
        queue.Record(true, new Vector2(10, 20));
        Assert.Equal(new Vector2(10, 20), queue.Next(false).At);
        Assert.Null(queue.Next(false).At);
    }
}
