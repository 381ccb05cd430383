namespace Kelpo.Game.Services;

/// <summary>The attribution service: event tokens and ad-revenue records. Fire-and-forget.</summary>
public interface IAttribution
{
    void TrackEvent(string token);

    void TrackAdRevenue(string source, double amount, string currency, string network);
}
