namespace LooLine.Game.Services.Analytics;

/// <summary>
/// An analytics service: events with typed parameters, user properties and its own app-open
/// event, after a start-up check. What it does with them (and whether the player allows it) is
/// its own business; a caller never waits for it.
/// </summary>
public interface IAnalyticsSink
{
    /// <summary>Checks that the service can run; <paramref name="done"/> may be called on another thread.</summary>
    void CheckDependencies(Action<AnalyticsDependencyStatus> done);

    /// <summary>Sends an event with its parameters in order.</summary>
    void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters);

    /// <summary>Sets a user property.</summary>
    void SetUserProperty(string name, string value);

    /// <summary>The service's own event for the app having opened.</summary>
    void LogAppOpen();
}
