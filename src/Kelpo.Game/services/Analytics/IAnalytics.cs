namespace Kelpo.Game.Services;

/// <summary>The analytics service: named events with one text parameter or none. Fire-and-forget.</summary>
public interface IAnalytics
{
    void LogEvent(string name);

    void LogEvent(string name, string parameterName, string value);
}
