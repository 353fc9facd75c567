/*
 * Drives the collapsible banner through the bridge of an AdsFixture and checks when it asks for an
 * advert and when it gives way to the mediation banner. Most tests hand the fixture a
 * ScriptedBannerNetwork, which records each view and answers only when the test calls Answer, so a
 * request stays in flight for as long as a test needs. The last test leaves the network out and
 * works the house banner by clicks. Time moves only through Step, Seconds and StepUntil.
 */
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Analytics;
using LooLine.Game.Services.Config;
using LooLine.Game.Tests.Startup;

namespace LooLine.Game.Tests.Ads;

public sealed class CollapsibleBannerTests
{
    /// <summary>
    /// The newest view. A retry makes a new view instead of reusing the failed one, so the index
    /// moves on with each attempt.
    /// </summary>
    private static ScriptedBannerNetwork.View Last(ScriptedBannerNetwork network) => network.Views[^1];

    [Fact]
    public void After_consent_the_banner_waits_for_the_remote_settings_and_for_the_end_of_loading()
    {
        var network = new ScriptedBannerNetwork();
        // Analytics that cannot start fetch nothing, so the only fetch is the test's own.
        using var ads = new AdsFixture(banners: network, analytics: AnalyticsDependencyStatus.Unavailable);
        var banner = ads.Bridge.collapsibleBanner!;
        ads.Bridge.isLoadingScene = true;
        banner.GMAInited();
        // Ten frames after GMAInited with no fetch made: the missing settings alone must hold the
        // request back.
        ads.Step(10);
        Assert.Empty(network.Views);

        RemoteConfig.Instance.CollapsibleId = "remote-unit";
        var fetched = RemoteConfig.Instance.FetchDataAsync();
        ServiceFixture.StepUntil(ads.Runtime, () => fetched.IsCompleted);
        ads.Step(3);
        Assert.Empty(network.Views); // fetched, but the loading screen is still up
        // The unit id set before the fetch has reached the banner although no view exists yet, so
        // the first request can already use it.
        Assert.Equal("remote-unit", banner.adUnitId);

        // The other side of the rule: with ShowCollapsibleInLoading set, the same loading screen
        // no longer holds the request back. Here the fetch ends before GMAInited, the reverse of
        // the order above.
        using var during = new AdsFixture(banners: new ScriptedBannerNetwork());
        RemoteConfig.Instance.ShowCollapsibleInLoading = true;
        during.Bridge.isLoadingScene = true;
        var fetchedDuring = RemoteConfig.Instance.FetchDataAsync();
        ServiceFixture.StepUntil(during.Runtime, () => fetchedDuring.IsCompleted);
        during.Bridge.collapsibleBanner!.GMAInited();
        during.Step(3);
        Assert.True(during.Bridge.collapsibleBanner.isLoading);
    }

    [Fact]
    public void Every_request_asks_for_the_collapsible_form_and_a_second_call_in_flight_starts_none()
    {
        var network = new ScriptedBannerNetwork();
        using var ads = new AdsFixture(banners: network);
        ads.Bridge.ShowCollapsibleBanner(true);
        // The first request has had no answer yet, so this call must add neither a view nor a
        // second request to the view there is.
        ads.Bridge.ShowCollapsibleBanner(true);
        var view = Assert.Single(network.Views);
        var extras = Assert.Single(view.Requests);
        Assert.Equal("bottom", extras.Single(e => e.Key == "collapsible").Value);
        // The id is checked for its GUID form only, as its value is not known beforehand.
        Assert.True(Guid.TryParse(extras.Single(e => e.Key == "collapsible_request_id").Value, out _));

        view.Answer(BannerViewEventKind.Loaded);
        Assert.True(ads.Bridge.collapsibleBanner!.isShowing);
        ads.Bridge.ShowCollapsibleBanner(false); // showing: hidden, then no new request
        Assert.True(view.Hidden);
    }

    [Fact]
    public void A_banner_served_plain_gives_way_to_the_mediation_banner()
    {
        var network = new ScriptedBannerNetwork();
        using var ads = new AdsFixture(banners: network);
        ads.StartAndLoad();
        ads.Bridge.ShowCollapsibleBanner(true);
        // The load succeeds but the advert is not collapsible. That is enough for the view to be
        // destroyed and the strip of the mediation to take its place.
        Last(network).Answer(BannerViewEventKind.Loaded, collapsible: false);
        Assert.True(Last(network).Destroyed);
        Assert.Null(ads.Bridge.collapsibleBanner!.bannerView);
        Assert.True(ads.House!.BannerStrip!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Asked_for_a_plain_banner_it_requests_none_and_the_mediation_banner_shows()
    {
        // The happy puzzles ask for it: an expanded banner would cover half of the puzzle.
        var network = new ScriptedBannerNetwork();
        using var ads = new AdsFixture(banners: network);
        ads.StartAndLoad();
        ads.Bridge.ShowCollapsibleBanner(true);
        var menuBanner = Last(network);
        menuBanner.Answer(BannerViewEventKind.Loaded);

        ads.Bridge.ShowCollapsibleBanner(false);

        // Still the one view made for the menu: asking for a plain banner must take that view down
        // without opening another.
        Assert.Single(network.Views);
        Assert.True(menuBanner.Destroyed);
        Assert.Null(ads.Bridge.collapsibleBanner!.bannerView);
        Assert.True(ads.House!.BannerStrip!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_failed_request_is_tried_again_after_five_seconds_until_the_level_banner_cancels_it()
    {
        var network = new ScriptedBannerNetwork();
        using var ads = new AdsFixture(banners: network);
        var banner = ads.Bridge.collapsibleBanner!;
        ads.Bridge.ShowCollapsibleBanner(true);
        Last(network).Answer(BannerViewEventKind.LoadFailed);
        // The two waits stand on either side of the five seconds: 4.9 s leaves the first view
        // alone, and 4.9 + 0.2 = 5.1 s brings the second.
        ads.Seconds(4.9f);
        Assert.Single(network.Views);
        ads.Seconds(0.2f);
        Assert.Equal(2, network.Views.Count);
        Assert.True(network.Views[0].Destroyed);
        Assert.Equal(1, banner.tryLoadCount);

        Last(network).Answer(BannerViewEventKind.LoadFailed);
        ads.Bridge.ShowBanner(); // a level starts: the collapsible banner goes, and its retry with it
        // Longer than the retry delay, so a retry left pending would have made a third view by
        // now.
        ads.Seconds(6f);
        Assert.Equal(2, network.Views.Count);
        Assert.Null(banner.bannerView);
    }

    [Fact]
    public void Closing_the_full_screen_content_of_the_house_banner_puts_the_mediation_banner_back()
    {
        using var ads = new AdsFixture();
        ads.StartAndLoad();
        ads.Bridge.ShowCollapsibleBanner(true);
        // Just past the load time of the house banner, so that its view exists and stands
        // expanded.
        ads.Seconds(HouseAdMediation.BannerLoadSeconds + 0.1f);
        var view = Assert.Single(ads.HouseBanners!.Views);
        Assert.True(view.IsExpanded);
        Assert.True(ads.Runtime.Ui.Click("HouseCollapsibleCollapse"));
        Assert.False(view.IsExpanded);
        Assert.NotNull(view.Shown);

        // Once collapsed, the strip's action opens the full-screen card. Closing that card, not
        // the collapse before it, is what ends the collapsible banner.
        Assert.True(ads.Runtime.Ui.Click("HouseCollapsibleStripAction"));
        Assert.NotNull(ads.House!.Canvas.FullScreen);
        Assert.True(ads.Runtime.Ui.Click("AdClose"));
        // The close is given one frame before the views are counted.
        ads.Step();
        Assert.Empty(ads.HouseBanners.Views);
        Assert.True(ads.House.BannerStrip!.SceneObject.ActiveSelf);
    }
}
