namespace Kelpo.Game.Core;

// The rewarded-ad cooldown, measured from the stored ad time.
public sealed partial class GameManager
{
    /// <summary>Seconds since <see cref="iAdTime"/>.</summary>
    public int GetAdCooldown() => UnixSeconds() - iAdTime;

    /// <summary>Stores now as <see cref="iAdTime"/>.</summary>
    public void SetiAdTime() => iAdTime = UnixSeconds();

    // Whole seconds since 1970-01-01 00:00 UTC; an int, as the profile stores it, so it wraps in 2038.
    private int UnixSeconds() => (int)((World.Clock.UtcNow.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond);
}
