using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Config;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Ads;

public sealed class InterstitialCapTests
{
    [Theory]
    // best level, LevelShowAds, seconds after the mediation start, skip the time check -> shown
    [InlineData(3, 3, 20f, false, false)] // best level equal to the threshold: never
    [InlineData(3, 3, 20f, true, false)]  // skipping the time never skips the level threshold
    [InlineData(4, 3, 20f, false, true)]
    [InlineData(4, 3, 10f, false, false)] // within TimeShowAds of the start
    [InlineData(4, 3, 10f, true, true)]
    [InlineData(1, 0, 2f, true, true)]    // a threshold of 0 lets every level through
    public void The_cap_weighs_best_level_and_time_since_the_last_advert(int best, int levelShowAds, float after, bool skip, bool shown)
    {
        using var ads = new AdsFixture();
        ads.SetBestLevel(best);
        RemoteConfig.Instance.LevelShowAds = levelShowAds;
        ads.StartAndLoad();
        ads.Seconds(after - (ads.Now - ads.Bridge.lastTimeShowAd));
        Assert.Equal(shown, ads.Bridge.InterstitialReady(skip));

        int closed = 0;
        ads.Bridge.ShowInterstitial("WinLevel", () => closed++, skip);
        Assert.Equal(shown, ads.House!.Canvas.FullScreen != null);
        // Skipped: the caller goes on at once; shown: only once the card closes.
        Assert.Equal(shown ? 0 : 1, closed);
        if (!shown) return;
        ads.Seconds(3.1f);
        ads.House.Canvas.FullScreen!.Close();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void A_second_interstitial_waits_time_show_ads_after_the_first_was_displayed()
    {
        using var ads = new AdsFixture();
        ads.SetBestLevel(10);
        ads.StartAndLoad();
        ads.Seconds(16f);
        ads.Bridge.ShowInterstitial("NextLevel", null, false);
        ads.Seconds(3.1f);
        ads.House!.Canvas.FullScreen!.Close();
        ads.Seconds(HouseAdMediation.LoadSeconds + 0.1f);
        Assert.True(ads.Adapter.IsLoadInterstitialAd());

        ads.Seconds(10f - 3.1f - 1.1f);
        Assert.False(ads.Bridge.InterstitialReady(false)); // 10 s after the first was displayed
        ads.Seconds(6f);
        Assert.True(ads.Bridge.InterstitialReady(false));  // 16 s after
    }

    [Fact]
    public void A_closed_rewarded_advert_restarts_the_interstitial_clock()
    {
        using var ads = new AdsFixture();
        ads.SetBestLevel(10);
        ads.StartAndLoad();
        ads.Seconds(20f);
        Assert.True(ads.Bridge.InterstitialReady(false));
        ads.Bridge.ShowRewarded("HintLevel", null, null);
        ads.House!.Canvas.FullScreen!.Close();
        ads.Seconds(5f);
        Assert.False(ads.Bridge.InterstitialReady(false));
        Assert.True(ads.Bridge.InterstitialReady(true));
    }

    [Fact]
    public void With_no_interstitial_loaded_the_close_callback_runs_at_once_and_none_is_kept()
    {
        using var ads = new AdsFixture(AdFill.Never);
        ads.SetBestLevel(10);
        ads.StartAndLoad();
        ads.Seconds(20f);
        int closed = 0;
        ads.Bridge.ShowInterstitial("LoseLevel", () => closed++, false);
        Assert.Equal(1, closed);
        Assert.Null(ads.Adapter.onInterAdClose);
    }
}
