namespace Kelpo.Game.Services.Ads;

/// <summary>The attribution service is not in the game yet: the record goes nowhere.</summary>
public sealed class NoAdRevenueReport : IAdRevenueReport
{
    public void TrackAdRevenue(AdRevenue revenue) { }
}
