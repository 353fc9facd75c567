/*
 * Follows rewarded adverts from the request through the countdown to the close, and checks that
 * the reward is paid once or not at all. Callbacks count into a local variable, and the card on
 * the house canvas is closed or skipped by the test. Most cases call StartAndLoad first; the
 * capture case starts the bridge without expecting any load.
 */
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Platform;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Ads;

public sealed class RewardedTests
{
    [Fact]
    public void The_reward_is_paid_once_when_the_countdown_ends_and_the_next_advert_loads_after_the_close()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        int paid = 0;
        ads.Bridge.ShowRewarded("SkipLevel", () => paid++, null);
        var card = ads.House!.Canvas.FullScreen!;
        Assert.Equal(AdFormat.Rewarded, card.Format);
        Assert.True(ads.Adapter.IsShowingAd);

        ads.Seconds(HouseFullScreenAd.RewardSeconds - 0.5f);
        Assert.Equal(0, paid);
        Assert.False(card.Closable);
        // Together the two waits end 0.1 s past the countdown, so payment and the right to close
        // are seen to change at its end.
        ads.Seconds(0.6f);
        Assert.Equal(1, paid);
        Assert.True(card.Closable);

        // The time is taken before the close because the following step moves the clock on, and
        // lastTimeShowAd must hold the moment of closing.
        float closedAt = ads.Now;
        card.Close();
        ads.Step();
        Assert.Equal(1, paid);
        Assert.False(ads.Adapter.IsShowingAd);
        Assert.Equal(closedAt, ads.Bridge.lastTimeShowAd);
        Assert.False(ads.Adapter.IsRewardedAdReady());
        ads.Seconds(HouseAdMediation.LoadSeconds + 0.1f);
        Assert.True(ads.Adapter.IsRewardedAdReady());
        Assert.Contains("rewarded_video_show(level=1,placement=)", ads.Analytics.Events);
        Assert.Contains("ads_reward_complete", ads.Analytics.Events);
    }

    [Fact]
    public void A_minimised_window_holds_the_countdown_and_the_loads()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        int paid = 0;
        ads.Bridge.ShowRewarded("PlayBonus", () => paid++, null);
        ads.AppState.SetMinimised(true);
        ads.Seconds(HouseFullScreenAd.RewardSeconds + 1f);
        Assert.Equal(0, paid);
        ads.AppState.SetMinimised(false);
        // None of the countdown ran while minimised, so its full length is waited again before the
        // reward is due.
        ads.Seconds(HouseFullScreenAd.RewardSeconds + 0.1f);
        Assert.Equal(1, paid);

        ads.House!.Canvas.FullScreen!.Close();
        ads.AppState.SetMinimised(true);
        ads.Seconds(HouseAdMediation.LoadSeconds * 3);
        Assert.False(ads.Adapter.IsRewardedAdReady());
        ads.AppState.SetMinimised(false);
        ads.Seconds(HouseAdMediation.LoadSeconds + 0.1f);
        Assert.True(ads.Adapter.IsRewardedAdReady());
    }

    [Fact]
    public void A_skipped_rewarded_advert_pays_nothing_and_leaves_the_caller_where_it_was()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        int paid = 0;
        // The callbacks add different amounts, 1 for the reward and 100 for the other one, so a
        // total of 0 proves that neither ran.
        ads.Bridge.ShowRewarded("HintLevel", () => paid++, () => paid += 100);
        ads.Seconds(2f);
        Assert.True(ads.Runtime.Ui.Click("AdSkip"));
        // Waiting a whole countdown after the skip would expose a reward paid late.
        ads.Seconds(HouseFullScreenAd.RewardSeconds);
        Assert.Equal(0, paid);
        Assert.Null(ads.House!.Canvas.FullScreen);
        Assert.DoesNotContain("ads_reward_complete", ads.Analytics.Events);
    }

    [Fact]
    public void Not_ready_opens_the_unavailable_popup_and_pays_nothing()
    {
        using var ads = new AdsFixture(AdFill.Never);
        // The menu templates and the interface must exist before the request, since the popup is
        // opened by name through UIManager.
        MenuTemplates.Register(ads.Runtime.Assets);
        GameInterface.Build(ads.Runtime.Scenes.Active);
        ads.StartAndLoad();
        Assert.False(UIManager.Instance.IsMenuOpen(UnavailableAdsPopup.Name));
        int paid = 0;
        ads.Bridge.ShowRewarded("BuyItem", () => paid++, null);
        ads.Step();
        Assert.True(UIManager.Instance.IsMenuOpen(UnavailableAdsPopup.Name));
        ads.Seconds(6f);
        Assert.Equal(0, paid);
        Assert.Null(ads.House!.Canvas.FullScreen);
    }

    [Fact]
    public void Capture_mode_pays_every_request_at_once_and_loads_and_shows_nothing()
    {
        using var ads = new AdsFixture(capture: true);
        // A high best level, with the time check skipped below, leaves capture mode as the reason
        // why no interstitial is ready.
        ads.SetBestLevel(50);
        ads.Bridge.InitMaxSdk();
        ads.Seconds(20f);
        int paid = 0;
        ads.Bridge.ShowRewarded("TrySkin", () => paid++, null);
        Assert.Equal(1, paid);
        Assert.False(ads.Bridge.CanShowAd);
        Assert.False(ads.Adapter.Inited);
        Assert.False(ads.Bridge.InterstitialReady(true));
        int closed = 0;
        ads.Bridge.ShowInterstitial("WinLevel", () => closed++, true);
        // The close callback still runs, so a caller waiting on it can carry on without an advert.
        Assert.Equal(1, closed);
        Assert.False(ads.Adapter.ShowBanner());
        Assert.Null(ads.House!.Canvas.FullScreen);
        Assert.Null(ads.House.BannerStrip);
    }
}
