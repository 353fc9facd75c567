namespace LooLine.Game.Services.Analytics.Desktop;

/// <summary>
/// The desktop analytics service: events and user properties become lines of the local analytics
/// log, with each parameter's type named ("text", "int", "float"). Nothing leaves the machine.
/// </summary>
public sealed class DesktopAnalytics : IAnalyticsSink
{
    /// <summary>The name of the service's own app-open event.</summary>
    public const string AppOpenEvent = "app_open";

    private readonly AnalyticsLineWriter _lines;

    /// <summary>A service writing through <paramref name="lines"/>.</summary>
    public DesktopAnalytics(AnalyticsLineWriter lines) => _lines = lines ?? throw new ArgumentNullException(nameof(lines));

    /// <summary>Always usable: the log is a local file.</summary>
    public void CheckDependencies(Action<AnalyticsDependencyStatus> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        done(AnalyticsDependencyStatus.Available);
    }

    /// <inheritdoc />
    public void LogEvent(string name, ReadOnlySpan<AnalyticsParameter> parameters)
    {
        var json = _lines.Begin("event");
        if (json == null) return;
        json.WriteString("name", name);
        json.WriteStartArray("params");
        foreach (var p in parameters)
        {
            json.WriteStartObject();
            json.WriteString("name", p.Name);
            switch (p.Kind)
            {
                case AnalyticsParameterKind.Integer:
                    json.WriteNumber("int", p.Integer);
                    break;
                case AnalyticsParameterKind.Floating:
                    AnalyticsLineWriter.WriteNumber(json, "float", p.Floating);
                    break;
                default:
                    json.WriteString("text", p.Text);
                    break;
            }
            json.WriteEndObject();
        }
        json.WriteEndArray();
        _lines.End();
    }

    /// <inheritdoc />
    public void SetUserProperty(string name, string value)
    {
        var json = _lines.Begin("user_property");
        if (json == null) return;
        json.WriteString("name", name);
        json.WriteString("value", value);
        _lines.End();
    }

    /// <inheritdoc />
    public void LogAppOpen() => LogEvent(AppOpenEvent, ReadOnlySpan<AnalyticsParameter>.Empty);
}
