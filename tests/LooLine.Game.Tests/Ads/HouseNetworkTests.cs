/*
 * Checks the house advert network: how its fill modes decide whether a load succeeds, what an
 * impression reports, when banners show and hide, and which card comes up. Some tests go through
 * the bridge as the game does, while others call the house mediation directly to control each load
 * and show. Loads finish only as the fixture's clock moves, so each load is followed by a wait
 * just past its load time.
 */
using LooLine.Engine.UI;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Ads.House;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Tests.Ads;

public sealed class HouseNetworkTests
{
    /// <summary>
    /// Forty answers from a fresh HouseFill, so that two calls with the same mode and seed start
    /// from the same state and can be compared answer by answer.
    /// </summary>
    private static bool[] Draws(AdFill mode, int seed)
    {
        var fill = new HouseFill(mode, seed);
        return Enumerable.Range(0, 40).Select(_ => fill.Fills()).ToArray();
    }

    [Fact]
    public void Always_fills_never_does_not_and_flaky_mixes_the_two_the_same_way_for_one_seed()
    {
        Assert.All(Draws(AdFill.Always, 3), Assert.True);
        Assert.All(Draws(AdFill.Never, 3), Assert.False);
        var flaky = Draws(AdFill.Flaky, 3);
        Assert.Contains(true, flaky);
        Assert.Contains(false, flaky);
        Assert.Equal(flaky, Draws(AdFill.Flaky, 3));
        Assert.NotEqual(flaky, Draws(AdFill.Flaky, 4));
    }

    [Fact]
    public void A_flaky_network_fails_some_loads_backs_off_and_still_comes_to_serve()
    {
        using var ads = new AdsFixture(AdFill.Flaky, seed: 11);
        ads.SetBestLevel(10);
        ads.StartAndLoad();
        int shown = 0;
        for (int round = 0; round < 12; round++)
        {
            // Each advert shown and closed asks for the next; the waits cover the longest back-off.
            ads.Seconds(70f);
            // A round may end with no advert loaded. It is passed over, since the next wait gives
            // the network time for further attempts.
            if (!ads.Adapter.IsLoadInterstitialAd()) continue;
            // The last argument skips the time check, and the best level of 10 set above clears
            // the level threshold, so only the fill decides whether an advert shows.
            ads.Bridge.ShowInterstitial("NextLevel", null, true);
            ads.House!.Canvas.FullScreen!.Close();
            shown++;
        }
        // Two at the least, so that one load asked for after a close is known to have succeeded;
        // twelve is one for each round.
        Assert.InRange(shown, 2, 12);
        Assert.Contains("ad_inter_fail(errormsg=error_code_NO_FILL)", ads.Analytics.Events);
        Assert.Contains("ad_inter_load", ads.Analytics.Events);
    }

    [Fact]
    public void Impressions_report_a_revenue_of_zero_to_analytics_and_attribution()
    {
        using var ads = new AdsFixture();
        ads.SetBestLevel(10);
        ads.StartAndLoad();
        ads.Bridge.ShowInterstitial("WinLevel", null, true);
        // Single also fails if the impression is reported twice. The names are then compared as a
        // list, so their order counts too.
        var impression = ads.Analytics.Typed.Single(e => e.Name == "ad_impression");
        Assert.Equal(
            ["ad_platform", "ad_source", "ad_unit_name", "ad_format", "placement", "value", "currency"],
            impression.Parameters.Select(p => p.Name));
        Assert.Equal(0d, impression.Parameters.Single(p => p.Name == "value").Floating);
        Assert.Equal("WinLevel", impression.Parameters.Single(p => p.Name == "placement").Text);
        Assert.Single(ads.Analytics.Typed, e => e.Name == "ad_impression_vintor_max");
        Assert.Equal(0d, Assert.Single(ads.Analytics.Revenue).Revenue);
        Assert.Contains("Interstitial_show(level=10,placement=WinLevel)", ads.Analytics.Events);
        Assert.Contains("Interstitial_show", ads.Analytics.Attribution);
    }

    [Theory]
    [InlineData(AdFormat.Banner)]
    [InlineData(AdFormat.MRec)]
    public void A_banner_asked_for_before_it_loads_shows_once_it_has_and_hides_when_asked(AdFormat format)
    {
        using var ads = new AdsFixture();
        var house = ads.House!;
        // Shown before it is loaded: the wish has to be kept until the load ends, as nothing below
        // asks for the banner again before the first check.
        house.ShowBanner(format, "unit");
        house.Load(format, "unit");
        // Looked up afresh at each call, because the view is null until the load has finished.
        RectTransform? View() => format == AdFormat.Banner ? house.BannerStrip : house.MRecView;
        Assert.Null(View());
        ads.Seconds(HouseAdMediation.BannerLoadSeconds + 0.1f);
        Assert.True(View()!.SceneObject.ActiveSelf);
        house.HideBanner(format, "unit");
        Assert.False(View()!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Indices into the array of cards at the top of the test that takes them.
    /// </summary>
    public static TheoryData<int> Parts() => new(0, 1, 2);

    [Theory]
    [MemberData(nameof(Parts))]
    public void The_cards_pass_over_the_part_being_played_and_a_strip_drawn_before_it_is_drawn_again(int part)
    {
        var cards = new[] { HouseCards.Rope, HouseCards.Happy, HouseCards.Pet };
        HouseCard? playing = null;
        // The fixture gets a function over the local variable, so each later assignment to playing
        // changes what the house mediation sees.
        using var ads = new AdsFixture(playing: () => playing);
        var house = ads.House!;
        house.Initialize("key");
        ads.Seconds(HouseAdMediation.InitSeconds + 0.1f);

        // Every card in turn would come up once in as many loads as there are cards.
        playing = cards[part];
        var shown = new List<string>();
        for (int i = 0; i < HouseCards.All.Count; i++)
        {
            house.Load(AdFormat.Interstitial, "inter");
            ads.Seconds(HouseAdMediation.LoadSeconds + 0.1f);
            house.Show(AdFormat.Interstitial, "inter", "WinLevel");
            shown.Add(house.Canvas.FullScreen!.Card.Title);
            house.Canvas.FullScreen.Close();
        }
        Assert.DoesNotContain(playing.Title, shown);
        // One load for each card with one card barred: n loads must give n - 1 different titles,
        // so all the others come up and just one of them comes twice.
        Assert.Equal(HouseCards.All.Count - 1, shown.Distinct().Count());

        // The strip shows the card of the next load; the player then goes into that very part.
        playing = null;
        house.ShowBanner(AdFormat.Banner, "banner");
        house.Load(AdFormat.Banner, "banner");
        ads.Seconds(HouseAdMediation.BannerLoadSeconds + 0.1f);
        var first = house.BannerStrip!;
        string Title(RectTransform strip) => strip.SceneObject.Transform.Find("HouseBannerTitle")!.SceneObject.GetComponent<Label>()!.Text;
        // The card is found from the title on screen, so the test does not depend on which card's
        // turn it was.
        playing = HouseCards.All.Single(c => c.Title == Title(first));
        // No new load is asked for here: showing the banner again is enough to replace a strip
        // whose card is now the part being played.
        house.ShowBanner(AdFormat.Banner, "banner");
        ads.Step();
        Assert.True(first.SceneObject.IsDestroyed);
        Assert.NotEqual(playing.Title, Title(house.BannerStrip!));
        Assert.True(house.BannerStrip!.SceneObject.ActiveSelf);
    }
}
