namespace Kelpo.Engine.Services;

/// <summary>The wall clock. Game code reads dates through this so tests can move time.</summary>
public interface IClock
{
    /// <summary>The current local date and time.</summary>
    DateTime Now { get; }

    /// <summary>The current UTC date and time.</summary>
    DateTime UtcNow { get; }
}
