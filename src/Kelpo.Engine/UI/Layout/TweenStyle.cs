namespace Kelpo.Engine.UI.Layout;

/// <summary>What a <see cref="UITweener"/> does when it reaches an end.</summary>
public enum TweenStyle
{
    /// <summary>Stops, switches itself off and reports that it finished.</summary>
    Once,

    /// <summary>Starts over from the other end, forever.</summary>
    Loop,

    /// <summary>Turns round and runs back, forever.</summary>
    PingPong,
}
