namespace LooLine.Game.Services.Analytics.Desktop;

/// <summary>
/// The desktop attribution service: its events and advert revenue become lines of the local
/// analytics log, marked "attribution…". The developer key is never written.
/// </summary>
public sealed class DesktopAttribution : IAttribution
{
    private readonly AnalyticsLineWriter _lines;

    /// <summary>A service writing through <paramref name="lines"/>.</summary>
    public DesktopAttribution(AnalyticsLineWriter lines) => _lines = lines ?? throw new ArgumentNullException(nameof(lines));

    /// <summary>True once started.</summary>
    public bool Started { get; private set; }

    /// <summary>True once the revenue module runs; revenue before it is not reported.</summary>
    public bool AdRevenueStarted { get; private set; }

    /// <inheritdoc />
    public void Start(string devKey, string appId)
    {
        if (Started) return;
        Started = true;
        var json = _lines.Begin("attribution_start");
        if (json == null) return;
        json.WriteString("app_id", appId);
        _lines.End();
    }

    /// <inheritdoc />
    public void StartAdRevenue() => AdRevenueStarted = true;

    /// <inheritdoc />
    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        ArgumentNullException.ThrowIfNull(values);
        var json = _lines.Begin("attribution_event");
        if (json == null) return;
        json.WriteString("name", name);
        WriteValues(json, "values", values);
        _lines.End();
    }

    /// <inheritdoc />
    public void LogAdRevenue(AttributionRevenue revenue)
    {
        ArgumentNullException.ThrowIfNull(revenue);
        if (!AdRevenueStarted) return;
        var json = _lines.Begin("attribution_revenue");
        if (json == null) return;
        json.WriteString("network", revenue.Network);
        json.WriteString("mediation", revenue.MediationKind);
        AnalyticsLineWriter.WriteNumber(json, "revenue", revenue.Revenue);
        json.WriteString("currency", revenue.Currency);
        WriteValues(json, "details", revenue.Details);
        _lines.End();
    }

    private static void WriteValues(System.Text.Json.Utf8JsonWriter json, string name, IReadOnlyList<KeyValuePair<string, string>> values)
    {
        json.WriteStartObject(name);
        foreach (var (key, value) in values) json.WriteString(key, value);
        json.WriteEndObject();
    }
}
