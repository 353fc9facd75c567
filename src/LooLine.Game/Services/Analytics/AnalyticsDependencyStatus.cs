namespace LooLine.Game.Services.Analytics;

/// <summary>The result of an analytics service's start-up check.</summary>
public enum AnalyticsDependencyStatus
{
    /// <summary>The check has not finished.</summary>
    NotAvailable,

    /// <summary>The service is usable.</summary>
    Available,

    /// <summary>The service cannot run here.</summary>
    Unavailable,
}
