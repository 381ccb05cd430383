namespace Kelpo.Game.Services.Ads;

/// <summary>Where the paid value of an ad impression is tracked for attribution.</summary>
public interface IAdRevenueReport
{
    void TrackAdRevenue(AdRevenue revenue);
}

/// <summary>One paid impression: who reports it, the amount in <paramref name="Currency"/>, and the ad network that served it.</summary>
public sealed record AdRevenue(string Source, float Amount, string Currency, string Network);
