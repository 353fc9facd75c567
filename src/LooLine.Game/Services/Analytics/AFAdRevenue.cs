/*
 * Turns advert impressions into revenue records for the attribution service and forwards plain
 * named events to it. Enabling the component starts the service's revenue reporting; the sending
 * methods neither trigger nor wait for that start. The two impression methods each build one
 * record from an AdInfo, differing in platform name and detail keys.
 */
using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads;

namespace LooLine.Game.Services.Analytics;

/// <summary>Reports advert revenue and advert-show events to the attribution service.</summary>
public sealed class AFAdRevenue : Component
{
    private static readonly KeyValuePair<string, string>[] s_noValues = [];
    private readonly IAttribution _attribution;
    private bool _started;

    /// <summary>A reporter to <paramref name="attribution"/>.</summary>
    public AFAdRevenue(IAttribution attribution) => _attribution = attribution ?? throw new ArgumentNullException(nameof(attribution));

    /// <summary>An attribution event without values.</summary>
    public void LogEvent(string name) => _attribution.LogEvent(name, s_noValues);

    /// <summary>One mediation impression's revenue.</summary>
    public void LogMaxSdkAdRevenue(AdInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // Revenue travels twice: as a number in the record and as culture-independent text under
        // "value", so 0.0125 becomes "0.0125" even where the decimal separator is a comma.
        _attribution.LogAdRevenue(new AttributionRevenue(data.NetworkName, AnalyticsRevenueAds.MediationPlatform, data.Revenue, "USD",
        [
            new("ad_platform", AnalyticsRevenueAds.MediationPlatform),
            new("ad_source", data.NetworkName),
            new("ad_unit_name", data.UnitId),
            new("ad_format", data.Format),
            new("placement", data.Placement),
            new("value", AnalyticsRevenueAds.RevenueText(data.Revenue)),
            new("currency", "USD"),
        ]));
    }

    /// <summary>One impression's revenue from the second mediation network; the house networks know no country.</summary>
    public void LogAdRevenue(AdInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        // The keys differ from the other report: "ad_unit" carries the format, while the unit
        // identifier goes under "instanceId". The amount is only in the record, not in the
        // details.
        _attribution.LogAdRevenue(new AttributionRevenue(data.NetworkName, AnalyticsRevenueAds.SecondMediationPlatform, data.Revenue, "USD",
        [
            new("country", ""),
            new("ad_unit", data.Format),
            new("instanceName", data.NetworkName),
            new("instanceId", data.UnitId),
            new("placement", data.Placement),
            new("precision", "exact"),
            new("af_quantity", "1"),
        ]));
    }

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        if (_started) return;
        // Set before the call, so enabling again does not repeat the start, even if it threw.
        _started = true;
        _attribution.StartAdRevenue();
    }
}
