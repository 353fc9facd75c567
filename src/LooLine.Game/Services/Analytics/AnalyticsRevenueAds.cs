using System.Globalization;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.Services.Analytics;

/// <summary>Advert revenue as analytics events.</summary>
public static class AnalyticsRevenueAds
{
    /// <summary>The name the mediation platform goes by in revenue reports.</summary>
    public const string MediationPlatform = "house_mediation";

    /// <summary>The name the second mediation platform goes by in revenue reports.</summary>
    public const string SecondMediationPlatform = "house_mediation_second";

    /// <summary>One mediation impression, sent as "ad_impression_vintor_max" and again as "ad_impression".</summary>
    public static void SendEventMaxSdkAdRevenueFB(AdInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var analytics = OrukBridge.instance?.analytics;
        if (analytics == null) return;
        ReadOnlySpan<AnalyticsParameter> parameters =
        [
            AnalyticsParameter.Of("ad_platform", MediationPlatform),
            AnalyticsParameter.Of("ad_source", data.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", data.UnitId),
            AnalyticsParameter.Of("ad_format", data.Format),
            AnalyticsParameter.Of("placement", data.Placement),
            AnalyticsParameter.Of("value", data.Revenue),
            AnalyticsParameter.Of("currency", "USD"),
        ];
        analytics.LogGameEvent("ad_impression_vintor_max", parameters);
        analytics.LogGameEvent("ad_impression", parameters);
    }

    /// <summary>One impression of the second mediation network, sent as an event named after that platform and again as "ad_impression".</summary>
    public static void SendEventRealtime(AdInfo data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var analytics = OrukBridge.instance?.analytics;
        if (analytics == null) return;
        analytics.LogGameEvent(SecondMediationPlatform,
        [
            AnalyticsParameter.Of("ad_platform", SecondMediationPlatform),
            AnalyticsParameter.Of("ad_source", data.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", data.UnitId),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("value", data.Revenue),
            AnalyticsParameter.Of("placement", data.Placement),
            AnalyticsParameter.Of("country_code", ""),
            AnalyticsParameter.Of("ad_format", data.Format),
        ]);
        analytics.LogGameEvent("ad_impression",
        [
            AnalyticsParameter.Of("ad_platform", SecondMediationPlatform),
            AnalyticsParameter.Of("ad_source", data.NetworkName),
            AnalyticsParameter.Of("ad_unit_name", data.UnitId),
            AnalyticsParameter.Of("ad_format", data.Format),
            AnalyticsParameter.Of("currency", "USD"),
            AnalyticsParameter.Of("value", data.Revenue),
        ]);
    }

    /// <summary>The revenue as the text attribution details carry it.</summary>
    internal static string RevenueText(double revenue) => revenue.ToString("R", CultureInfo.InvariantCulture);
}
