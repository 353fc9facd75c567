using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Config;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The win menu's interstitials: on its own as it opens, or from its buttons, always under the cap.</summary>
public sealed class WinAdvertTests
{
    private static HomeFixture Game(bool auto, int best = 10) => new(ads: true, profile: p =>
    {
        p.CurLevel = best;
        RemoteConfig.Instance.WinLoseAutoShowInterstitialAd = auto;
    });

    private static List<string> Shown(HomeFixture f) =>
        f.Network.Shown.Where(s => s.Format == AdFormat.Interstitial).Select(s => s.Placement).ToList();

    // Past the cap's wait since the mediation started.
    private static void PastTheCap(HomeFixture f) => f.Seconds(RemoteConfig.Instance.TimeShowAds + 1f);

    [Fact]
    public void Opening_with_the_automatic_advert_covers_the_screen_then_shows_it_and_lifts_the_cover_two_frames_later()
    {
        using var f = Game(auto: true);
        PastTheCap(f);
        f.PlayAndWin();
        var cover = f.Ui.loadingAdsCover!;
        Assert.True(cover.ActiveSelf);
        f.Seconds(0.55f);
        Assert.Empty(Shown(f));
        f.Seconds(0.1f);
        Assert.Equal(new[] { "WinLevel" }, Shown(f));
        f.Step(3);
        Assert.False(cover.ActiveSelf);

        // The buttons then show none of their own.
        f.Seconds(1f);
        f.Click(WinMenuTemplate.Name + "/Next");
        Assert.Equal(new[] { "WinLevel" }, Shown(f));
    }

    [Theory]
    [InlineData("Next", "NextLevel")]
    [InlineData("Replay", "ReplayLevel")]
    [InlineData("Home", "Home")]
    public void Without_the_automatic_advert_each_button_offers_one_and_the_flow_goes_on(string button, string placement)
    {
        using var f = Game(auto: false);
        PastTheCap(f);
        f.PlayAndWin();
        f.Seconds(1f);
        Assert.Empty(Shown(f));
        Assert.False(f.Ui.loadingAdsCover!.ActiveSelf);
        f.Click(WinMenuTemplate.Name + "/" + button);
        Assert.Equal(new[] { placement }, Shown(f));
        f.Seconds(1.1f);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
    }

    [Theory]
    // the automatic advert, the level won, seconds between interstitials
    [InlineData(true, 10, 600f)] // too soon after the mediation started
    [InlineData(true, 2, 1f)]    // the best level (3 after the win) not above the threshold of 3
    [InlineData(false, 10, 600f)]
    [InlineData(false, 2, 1f)]
    public void Under_the_cap_no_interstitial_shows_and_next_still_plays_the_next_level(bool auto, int best, float timeShowAds)
    {
        using var f = Game(auto, best);
        f.Do(() => RemoteConfig.Instance.TimeShowAds = timeShowAds);
        // The one-time happy invitation has been seen already, so Next goes straight on.
        f.Do(() => f.Runtime.Prefs.SetInt(HappyModePopup.CheckedPreference, 1));
        f.Seconds(2f);
        f.PlayAndWin();
        Assert.False(f.Ui.loadingAdsCover!.ActiveSelf);
        f.Seconds(1f);
        f.Click(WinMenuTemplate.Name + "/Next");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        Assert.Equal("Level/Level" + (best + 1), f.Game.currentLevelPath);
        Assert.Empty(Shown(f));
    }
}
