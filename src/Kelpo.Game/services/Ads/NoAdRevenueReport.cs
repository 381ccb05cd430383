namespace Kelpo.Game.Services.Ads;

/// <summary>NotBuilt: the attribution service; the record goes nowhere.</summary>
public sealed class NoAdRevenueReport : IAdRevenueReport
{
    public void TrackAdRevenue(AdRevenue revenue) { }
}
