/*
 * Stands in for both the analytics and the attribution service and keeps the calls in memory for
 * tests to assert on. One analytics event is stored twice, as typed parameters in Typed and as
 * text in Events, while attribution calls go to their own lists.
 */
using LooLine.Game.Services.Analytics;

namespace LooLine.Game.Tests.Ads;

/// <summary>An analytics service that keeps what it was sent, in order, as "name(p=v,…)" lines.</summary>
internal sealed class RecordingAnalytics : IAnalyticsSink, IAttribution
{
    public List<string> Events { get; } = new();

    public List<(string Name, AnalyticsParameter[] Parameters)> Typed { get; } = new();

    public List<string> Properties { get; } = new();

    public List<string> Attribution { get; } = new();

    public List<AttributionRevenue> Revenue { get; } = new();

    public AnalyticsDependencyStatus Status { get; set; } = AnalyticsDependencyStatus.Available;

    public int AppOpens { get; private set; }

    /// <summary>
    /// The callback runs before this method returns, so a test must set Status before the check is
    /// made.
    /// </summary>
    public void CheckDependencies(Action<AnalyticsDependencyStatus> done) => done(Status);

    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        // A span cannot be kept in a list, so the parameters are copied to an array.
        Typed.Add((name, parameters.ToArray()));
        Events.Add(parameters.Length == 0 ? name : $"{name}({string.Join(",", parameters.ToArray())})");
    }

    public void SetUserProperty(string name, string value) => Properties.Add($"{name}={value}");

    public void LogAppOpen() => AppOpens++;

    public void Start(string devKey, string appId) => Attribution.Add($"start {devKey} {appId}");

    public void StartAdRevenue() => Attribution.Add("revenue module");

    /// <summary>
    /// Just the name is kept; the values are dropped.
    /// </summary>
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values) => Attribution.Add(name);

    public void LogAdRevenue(AttributionRevenue revenue) => Revenue.Add(revenue);

    /// <summary>The events whose name starts with <paramref name="prefix"/>.</summary>
    public List<string> Named(string prefix) => Events.FindAll(e => e.StartsWith(prefix, StringComparison.Ordinal));
}
