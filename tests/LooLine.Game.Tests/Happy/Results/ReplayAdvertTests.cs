using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Config;
using LooLine.Game.Tests.Ads;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Happy.Results;

/// <summary>A loss's own interstitial and the Replay that follows it share the cap: never two back to back.</summary>
public sealed class ReplayAdvertTests
{
    private static HomeFixture Game() => new(ads: true, profile: p =>
    {
        p.CurLevel = 10;
        RemoteConfig.Instance.WinLoseAutoShowInterstitialAd = true;
    });

    private static List<string> Interstitials(HomeFixture f) =>
        f.Network.Shown.Where(s => s.Format == AdFormat.Interstitial).Select(s => s.Placement).ToList();

    // What a network reports once the card is on screen; this restarts the cap.
    private static void Displayed(HomeFixture f, string placement) =>
        f.Do(() => f.Network.Raise(AdFormat.Interstitial, AdEventKind.Displayed, AdsFixture.Units.Interstitial, placement: placement));

    private static void LoseHappyPuzzle(HomeFixture f)
    {
        f.Seconds(RemoteConfig.Instance.TimeShowAds + 1f);
        f.Do(() => f.Ui.mainMenu!.Hide());
        f.Do(() => f.Game.LoadHappyLevel(false));
        f.Step();
        var def = PuzzleFileReader.Read(File.ReadAllText(Path.Combine(LevelLibrary.FindAssetsRoot(), PuzzleLibrary.Regular, "Level1.json")), "Happy/Level1.json");
        foreach (var stroke in def.Wrong) f.Driver.Draw(stroke);
        Assert.True(f.Until(() => GamePlay.instance!.loseUI!.panel!.ActiveSelf, 10f), "no lose display");
    }

    [Theory]
    // seconds from the loss's advert on screen to the Replay press, and whether Replay shows its own
    [InlineData(4f, false)]  // closed after its three seconds, Replay at once
    [InlineData(14f, false)]
    [InlineData(16f, true)]  // past the cap: the rule lets the second one through
    public void Happy_replay_after_the_loss_advert_shows_one_only_past_the_cap(float wait, bool second)
    {
        using var f = Game();
        LoseHappyPuzzle(f);
        f.Seconds(ResultAdvert.CoverSeconds + 0.1f);
        Assert.Equal(new[] { LoseUI.Placement }, Interstitials(f));
        Displayed(f, LoseUI.Placement);
        f.Do(() => f.Network.Raise(AdFormat.Interstitial, AdEventKind.Hidden, AdsFixture.Units.Interstitial));

        f.Seconds(wait);
        f.Click(HappyResultsTemplate.LoseName + "/Buttons/Bar/" + HappyResultsTemplate.ReplayButton);

        var expected = second ? new[] { LoseUI.Placement, "Replay" } : new[] { LoseUI.Placement };
        Assert.Equal(expected, Interstitials(f));
        Assert.NotNull(GamePlay.instance!.playingLevel);
    }

    [Fact]
    public void The_back_key_under_the_loading_cover_is_swallowed_so_the_cover_still_lifts()
    {
        using var f = Game();
        LoseHappyPuzzle(f);
        var cover = f.Ui.loadingAdsCover!;
        Assert.True(cover.ActiveSelf);
        f.Runtime.Input.SetBackKey(true);
        f.Runtime.Input.SetBackKey(false);
        f.Step();
        f.Seconds(ResultAdvert.CoverSeconds + 0.5f);
        Assert.False(cover.ActiveSelf, "the loading cover stays up");
        Assert.Equal(new[] { LoseUI.Placement }, Interstitials(f));
        Assert.True(GamePlay.instance!.loseUI!.panel!.ActiveSelf);

        // Once it is gone the back key goes home as before.
        f.Runtime.Input.SetBackKey(true);
        f.Runtime.Input.SetBackKey(false);
        f.Step();
        Assert.True(f.Until(() => f.Ui.mainMenu!.SceneObject.ActiveSelf, 3f), "home did not open");
    }
}
