namespace Coastborne.Game.Core.Analytics;

/// <summary>Where analytics events go: a name with one named text parameter.</summary>
public interface IAnalyticsEvents
{
    void LogEvent(string eventName, string parameterName, string parameterValue);
}
