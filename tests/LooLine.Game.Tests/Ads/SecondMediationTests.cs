/*
 * Exercises the second mediation adapter, IronSourceManager, which sits on the bridge object
 * beside the main one and has its own house network in ads.Second. Nothing loads until Init is
 * called, so most tests go through Start, which calls it and then waits for the set-up and the
 * first loads. Results are read from the adapter, the network's canvas and the recorded analytics.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Ads;

public sealed class SecondMediationTests
{
    private static IronSourceManager Adapter(AdsFixture ads) => ads.Bridge.GetComponent<IronSourceManager>()!;

    private static void Start(AdsFixture ads)
    {
        Adapter(ads).Init();
        ads.Seconds(HouseAdMediation.InitSeconds + HouseAdMediation.LoadSeconds + 0.1f);
    }

    [Fact]
    public void Nothing_starts_it_so_nothing_loads()
    {
        using var ads = new AdsFixture(second: true);
        // This starts the main mediation, and the second one must stay idle all the same.
        ads.StartAndLoad();
        ads.Seconds(5f);
        Assert.False(ads.Second!.IsReady(AdFormat.Interstitial, IronSourceManager.InterstitialUnit));
        Assert.False(Adapter(ads).rewardedVideoAvailability);
    }

    [Fact]
    public void Started_it_shows_a_banner_asked_for_before_it_loaded_and_pays_a_watched_rewarded_advert_once()
    {
        using var ads = new AdsFixture(second: true);
        var adapter = Adapter(ads);
        // The call returns false as nothing has loaded, yet the request is remembered: after Start
        // the banner is showing without a second call.
        Assert.False(adapter.ShowBanner());
        Start(ads);
        Assert.True(adapter.isBannerShowing);
        Assert.True(adapter.rewardedVideoAvailability);
        Assert.Contains("ads_reward_load", ads.Analytics.Events);

        int paid = 0;
        adapter.ShowRewardedAd("BuyItem", () => paid++);
        ads.Seconds(HouseFullScreenAd.RewardSeconds + 0.1f);
        ads.Second!.Canvas.FullScreen!.Close();
        Assert.Equal(1, paid);
        Assert.Contains("rewarded_video_show(level=1,placement=BuyItem)", ads.Analytics.Events);
        // The bracket ends the prefix, so only an event with exactly this name and at least one
        // parameter matches.
        Assert.Contains(ads.Analytics.Events, e => e.StartsWith(AnalyticsRevenueAds.SecondMediationPlatform + "(", StringComparison.Ordinal));
        Assert.Contains(ads.Analytics.Revenue, r => r.MediationKind == AnalyticsRevenueAds.SecondMediationPlatform && r.Revenue == 0d);
    }

    [Fact]
    public void A_minimised_window_holds_its_network_and_the_card_on_screen()
    {
        var window = new AppStateNotifier();
        // The notifier is placed in Globals while the fixture is being built, so it is there
        // before the adapter is started.
        using var ads = new AdsFixture(second: true, configure: () => GameRuntime.Current.Globals.Set(window));
        Start(ads);
        int paid = 0;
        Adapter(ads).ShowRewardedAd("Decor", () => paid++);
        window.SetMinimised(true);
        ads.Seconds(HouseFullScreenAd.RewardSeconds + 1f);
        Assert.Equal(0, paid);
        window.SetMinimised(false);
        ads.Seconds(HouseFullScreenAd.RewardSeconds + 0.1f);
        Assert.Equal(1, paid);
    }

    [Fact]
    public void An_interstitial_not_ready_continues_the_caller_once_at_once()
    {
        using var ads = new AdsFixture(AdFill.Never, second: true);
        Start(ads);
        int closed = 0;
        Adapter(ads).ShowInterstitialAd("Replay", () => closed++);
        // The extra ten seconds would reveal a second run of the callback.
        ads.Seconds(10f);
        Assert.Equal(1, closed);
        Assert.Contains("inter_call", ads.Analytics.Events);
        Assert.Contains("ad_inter_fail(errormsg=error_code_NO_FILL)", ads.Analytics.Events);
    }

    [Fact]
    public void In_capture_mode_it_only_marks_a_rewarded_advert_available()
    {
        using var ads = new AdsFixture(capture: true, second: true);
        Start(ads);
        // The flag is true although no advert was loaded, so a caller may still offer the reward
        // in capture mode.
        Assert.True(Adapter(ads).rewardedVideoAvailability);
        Assert.False(Adapter(ads).ShowBanner());
        Assert.Null(ads.Second!.BannerStrip);
    }
}
