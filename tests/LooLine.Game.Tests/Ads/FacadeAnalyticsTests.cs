/*
 * Checks what the facade sends to analytics, using the fixture's recorder. Events holds each event
 * as text, the name followed by its parameters in brackets if it has any. Typed holds the same
 * events with the kind of each parameter, and Properties holds the user properties as name=value.
 * Starting a level logs two events, a general one with parameters and a numbered one without, so
 * several tests filter by the text to look at one of them.
 */
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Bridge;

namespace LooLine.Game.Tests.Ads;

public sealed class FacadeAnalyticsTests
{
    /// <summary>
    /// The first text picks a case in the switch below and the second is the event expected from
    /// it. A new row needs a matching case, since without one nothing is logged and the search
    /// finds null.
    /// </summary>
    public static TheoryData<string, string> Calls => new()
    {
        { "level start", "level_start(level=7,current_gold=0)" },
        { "rope start", "level_rope_start(level=3,current_gold=5)" },
        { "win", "level_win(level=7,time=12.5)" },
        { "lose", "level_lose(level=7,time=3.25)" },
        { "spend", "spend_virtual_currency(virtual_currency_name=coin,value=50,item_name=sofa)" },
        { "earn", "earn_virtual_currency(virtual_currency_name=coin,value=20,source=win)" },
        { "reward show", "rewarded_video_show(level=4,placement=TrySkin)" },
        { "inter show", "Interstitial_show(level=4,placement=WinLevel)" },
        { "one text", "tap(button=play)" },
        { "map", "mixed(a=1,b=2.5,c=x,d=True)" },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void Each_event_carries_its_parameters_in_order(string call, string expected)
    {
        using var ads = new AdsFixture();
        var b = ads.Bridge;
        switch (call)
        {
            case "level start": b.LogLevelStartWithParameter(7, 0); break;
            case "rope start": b.LogLevelRopeStartWithParameter(3, 5); break;
            case "win": b.LogLevelCompleteWithParameter(7, 12.5f); break;
            case "lose": b.LogLevelFailWithParameter(7, 3.25f); break;
            case "spend": b.LogSpendCurrency("coin", 50, "sofa"); break;
            case "earn": b.LogEarnCurrency("coin", 20, "win"); break;
            case "reward show": b.LogRewardShow(4, "TrySkin"); break;
            case "inter show": b.LogInterShow(4, "WinLevel"); break;
            case "one text": b.LogEvent("tap", "button", "play"); break;
            case "map": b.LogEvent("mixed", [new("a", 1), new("b", 2.5f), new("c", "x"), new KeyValuePair<string, object>("d", true)]); break;
        }
        // Takes the first event that is not a numbered one such as level_start_007. The general
        // "level_start(" does not match that prefix, so it stays in the search.
        Assert.Equal(expected, ads.Analytics.Events.Find(e => !e.StartsWith("level_start_", StringComparison.Ordinal) && !e.StartsWith("level_start_rope_", StringComparison.Ordinal)));
    }

    [Fact]
    public void Integers_travel_as_integers_times_as_floats_and_a_map_converts_by_type()
    {
        using var ads = new AdsFixture();
        ads.Bridge.LogLevelCompleteWithParameter(7, 12.5f);
        ads.Bridge.LogEvent("mixed", [new("i", 3), new("l", 4L), new("f", 1.5f), new("d", 2.5), new("m", 0.5m), new("s", "x"), new("o", true)]);
        // Reading by index relies on these two calls being the first events recorded.
        var win = ads.Analytics.Typed[0].Parameters;
        Assert.Equal([AnalyticsParameterKind.Integer, AnalyticsParameterKind.Floating], win.Select(p => p.Kind));
        var mixed = ads.Analytics.Typed[1].Parameters;
        // In order: int and long travel as integers; float, double and decimal as floating; the
        // string and the bool as text.
        Assert.Equal(
            [AnalyticsParameterKind.Integer, AnalyticsParameterKind.Integer, AnalyticsParameterKind.Floating, AnalyticsParameterKind.Floating,
             AnalyticsParameterKind.Floating, AnalyticsParameterKind.Text, AnalyticsParameterKind.Text],
            mixed.Select(p => p.Kind));
    }

    /// <summary>
    /// Numbers are padded to three digits, so 7 becomes 007 and 42 becomes 042, while 150 stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(7, "level_start_007", "level_retry_007")]
    [InlineData(42, "level_start_042", "level_retry_042")]
    [InlineData(150, "level_start_150", "level_retry_150")]
    public void A_level_started_again_is_a_retry_for_good(int level, string first, string again)
    {
        using var ads = new AdsFixture();
        ads.Bridge.LogLevelStartWithParameter(level, 0);
        ads.Bridge.LogLevelStartWithParameter(level, 0);
        // Leaves out the general event of each start, which keeps its name on a retry. Only the
        // numbered events remain, the first start and then the retry.
        Assert.Equal([first, again], ads.Analytics.Events.Where(e => !e.StartsWith("level_start(", StringComparison.Ordinal)));
        // The preference is a mark, not a count: it is still 1 after two starts. Being saved, it
        // is what makes later starts retries.
        Assert.Equal(1, ads.Runtime.Prefs.GetInt($"playlevel_{level}"));
    }

    [Fact]
    public void Rope_levels_number_their_own_starts()
    {
        using var ads = new AdsFixture();
        ads.Bridge.LogLevelStartWithParameter(5, 0);
        ads.Bridge.LogLevelRopeStartWithParameter(5, 0);
        ads.Bridge.LogLevelRopeStartWithParameter(5, 0);
        // Level 5 was already started as a normal level, yet its first rope start is no retry, so
        // the two kinds keep separate marks. Events with a bracket are the general ones and are
        // dropped.
        Assert.Equal(["level_start_005", "level_start_rope_005", "level_retry_rope_005"], ads.Analytics.Named("level_").Where(e => !e.Contains('(')));
    }

    /// <summary>
    /// A null or empty placement is left out, and so is an empty error. The reward load event
    /// ignores the error even when one is given, as the "lost" row shows. A value outside the enum
    /// logs nothing, which is the null expected in the last row.
    /// </summary>
    [Theory]
    [InlineData(AdsEvent.RewardLoad, null, "", "ads_reward_load")]
    [InlineData(AdsEvent.RewardLoad, null, "lost", "ads_reward_load")]
    [InlineData(AdsEvent.InterFail, "", "error_code_NO_FILL", "ad_inter_fail(errormsg=error_code_NO_FILL)")]
    [InlineData(AdsEvent.RewardFail, "placement", "error_code_X", "ads_reward_fail(placement=placement,errormsg=error_code_X)")]
    [InlineData(AdsEvent.InterClick, "WinLevel", "", "ad_inter_click(placement=WinLevel)")]
    [InlineData((AdsEvent)99, "x", "y", null)]
    public void Advert_events_add_placement_and_error_only_when_given(AdsEvent type, string? placement, string error, string? expected)
    {
        using var ads = new AdsFixture();
        ads.Bridge.LogAdsEvent(type, placement, error);
        // Returns null when nothing was logged and throws when there are two or more events, so it
        // also checks that one call logs at most one.
        Assert.Equal(expected, ads.Analytics.Events.SingleOrDefault());
    }

    [Fact]
    public void User_properties_go_by_their_names()
    {
        using var ads = new AdsFixture();
        ads.Bridge.SetPropertyLevel("0");
        ads.Bridge.SetPropertyAppVersion();
        ads.Bridge.SetPropertyRetendDay("2");
        ads.Bridge.SetPropertyDayPlayed("3");
        ads.Bridge.SetPropertyCoinSpend("40");
        ads.Bridge.SetPropertyCoinEarn("90");
        // The list is in call order. No AppInfo has been set in this runtime, so the version sent
        // is that of the assembly.
        Assert.Equal(["level_reach=0", "app_version=" + OrukBridge.AssemblyVersion, "retent_type=2", "days_playing=3", "total_spent=40", "total_earn=90"],
            ads.Analytics.Properties);
        // Without this, an empty version would pass the comparison above unnoticed.
        Assert.NotEqual("", OrukBridge.AssemblyVersion);
    }

    [Fact]
    public void A_usable_service_logs_its_app_open_and_an_unusable_one_an_error()
    {
        using var ads = new AdsFixture();
        // The status is already settled when the constructor returns, so no further step is
        // needed.
        Assert.Equal(AnalyticsDependencyStatus.Available, ads.Bridge.analytics.dependencyStatus);
        Assert.Equal(1, ads.Analytics.AppOpens);

        using var broken = new AdsFixture(analytics: AnalyticsDependencyStatus.Unavailable);
        Assert.Equal(AnalyticsDependencyStatus.Unavailable, broken.Bridge.analytics.dependencyStatus);
        Assert.Equal(0, broken.Analytics.AppOpens);
        // The fixture writes log lines as level, colon, text, so an error starts with "Error:".
        // The message must also name the status.
        Assert.Contains(broken.Lines, l => l.StartsWith("Error:", StringComparison.Ordinal) && l.Contains("Unavailable", StringComparison.Ordinal));
    }
}
