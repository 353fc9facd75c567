/*
 * Follows the win and lose displays of a puzzle from the deciding stroke to their closing. The
 * first tests use PuzzleDriver with small made-up puzzles and step time around winDelay and
 * loseDelay, to separate what must happen at once from what must wait. The drawing test renders
 * the open display and reads a pixel of it. The advert test runs the whole game through
 * HomeFixture, since it needs the scripted network and the remote settings.
 */
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Content.Levels;
using LooLine.Game.Content.Puzzles;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Ads;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Config;
using LooLine.Game.Tests.Content.Art;
using static LooLine.Game.Tests.Happy.PuzzleFixtures;

namespace LooLine.Game.Tests.Happy.Results;

public sealed class ResultDisplayTests
{
    [Fact]
    public void A_win_shows_the_outcome_at_once_and_the_buttons_after_the_win_delay_and_replay_closes_the_display()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(), OneWalker());
        var victory = d.Puzzle.victoryUI!;
        d.Draw(BoyAt, LeftItem);
        Assert.True(d.Outcome());

        // Attached only after the win is decided, so this viewer plays no part in building the
        // outcome; it is here to show that closing the display switches off the viewers it holds.
        var viewer = new SceneObject("Viewer").AddComponent(new LooLine.Game.Happy.CaseViewer());
        using (d.Play.Runtime.Enter())
        {
            viewer.SceneObject.Transform.SetParent(victory.Transform, false);
            victory.caseViewers = new[] { viewer };
        }
        var copy = victory.currentWinScene!;
        // The display must show a copy: the scene that belongs to the level stays a separate
        // object, while the copy hangs under the display's own parent and is visible before the
        // buttons are.
        Assert.NotSame(level.winCase.caseScene!.Transform.GetChild(0).SceneObject, copy);
        Assert.Equal("Outcome", copy.Name);
        Assert.Same(victory.showWinSceneParent, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        Assert.False(victory.panel!.ActiveSelf);
        using (d.Play.Runtime.Enter())
        {
            var skip = d.Play.Runtime.Ui.FindButton("IngameMenu/Skip");
            Assert.NotNull(skip);
            Assert.False(d.Play.Runtime.Ui.IsReachable(skip), "the in-game Skip can still be pressed over a won puzzle");
        }
        // Just past the delay the panel and background are up but the burst has no particles yet;
        // they are expected within the next 0.1 s, which is why the two checks are split.
        d.Play.AdvanceSeconds(d.Puzzle.winDelay + 0.05f);
        Assert.True(victory.panel.ActiveSelf && victory.bgImg!.ActiveSelf);
        Assert.Equal(0, victory.winPS!.ParticleCount);
        d.Play.AdvanceSeconds(0.1f);
        Assert.True(victory.winPS.ParticleCount > 0, "no celebration once the buttons show");
        // The win has already moved progress on from the first puzzle, index 0, to the second,
        // before any button is pressed.
        Assert.Equal(1, d.Progress.currentLevelId);

        using (d.Play.Runtime.Enter()) d.Puzzle._replay();
        Assert.False(victory.panel.ActiveSelf || victory.bgImg.ActiveSelf);
        // Closing hides the copy with the display; only the next win replaces it. The burst goes at once.
        Assert.False(copy.ActiveInHierarchy || copy.IsDestroyed);
        Assert.Equal(0, victory.winPS.ParticleCount);
        Assert.False(viewer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_loss_blocks_touches_at_once_shows_the_preview_and_the_buttons_after_the_lose_delay()
    {
        using var d = new PuzzleDriver();
        var level = d.Load(OneWalker(false, Saw(new(-3, 0))));
        var lose = d.Puzzle.loseUI!;
        d.Draw(BoyAt, LeftItem);
        Assert.False(d.Outcome());

        // Touches are blocked from the moment of the loss, while the panel still waits for
        // loseDelay, so no press can reach what lies beneath in between.
        Assert.True(lose.blockRayImage!.Enabled);
        var copy = lose.currentLoseScene!;
        Assert.NotSame(level.previewScene, copy);
        Assert.Equal("PreviewScene", copy.Name);
        Assert.Same(lose.showLoseSceneParent, copy.Transform.Parent);
        Assert.True(copy.ActiveInHierarchy);
        // The level's own preview stays switched off; the active one is the copy under the
        // display.
        Assert.False(level.previewScene!.ActiveSelf);
        Assert.False(lose.panel!.ActiveSelf);
        d.Play.AdvanceSeconds(d.Puzzle.loseDelay + 0.05f);
        Assert.True(lose.panel.ActiveSelf);

        using (d.Play.Runtime.Enter()) d.Puzzle._replay();
        Assert.False(lose.blockRayImage.Enabled || lose.panel.ActiveSelf);
        Assert.False(copy.ActiveInHierarchy || copy.IsDestroyed);
    }

    [Theory]
    [InlineData(true, "happy-victory")]
    [InlineData(false, "happy-lose")]
    public void The_open_display_draws_its_button_bar_over_the_puzzle_clear_of_the_banner_strip(bool win, string picture)
    {
        using var d = new PuzzleDriver();
        d.Load(win ? OneWalker() : OneWalker(false, Saw(new(-3, 0))));
        d.Draw(BoyAt, LeftItem);
        Assert.Equal(win, d.Outcome());
        // The win's celebration is half-way through its flight.
        d.Play.AdvanceSeconds(1.5f);
        var rt = d.Play.Runtime;
        // Renders the current draw list in memory, so the check below sees what ends up on top and
        // not just which objects are active.
        var shot = ArtPreview.Draw(rt.Rendering.DrawList, rt.Rendering.ScreenWidth, rt.Rendering.ScreenHeight, Color.Black);
        ArtPreview.Save(shot, picture);

        var bar = (win ? d.Puzzle.victoryUI!.panel! : d.Puzzle.loseUI!.panel!).Transform.Find("Bar")!.SceneObject.GetComponent<RectTransform>()!;
        // The bar's rectangle is in canvas units and the shot is in pixels, so the centre has to
        // be converted before a pixel is read.
        var centre = rt.Ui.CanvasToScreen(bar.Rect.Center);
        Assert.True(shot.Shows((int)centre.X, (int)centre.Y - 60, Palette.Paper), "no button bar");
        // The level's banner strip covers the bottom of the screen; a button under it cannot be pressed.
        foreach (var button in bar.SceneObject.GetComponentsInChildren<Button>())
        {
            var rect = button.SceneObject.GetComponent<RectTransform>()!.Rect;
            Assert.True(rect.Y >= HouseBannerCard.StripHeight, $"{button.SceneObject.Name} reaches down to {rect.Y}, under the strip of {HouseBannerCard.StripHeight}");
        }
        // A win offers Replay, Next and Home; a loss has no Next, so two buttons.
        Assert.Equal(win ? 3 : 2, bar.SceneObject.GetComponentsInChildren<Button>().Count());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void A_result_display_shows_an_interstitial_on_its_own_only_when_the_remote_settings_allow(bool allowed, bool win)
    {
        using var f = new Menus.Home.HomeFixture(ads: true, profile: p =>
        {
            // HomeFixture runs this callback before it opens the game, so the level and the
            // setting are in place from the start.
            p.CurLevel = 10;
            RemoteConfig.Instance.WinLoseAutoShowInterstitialAd = allowed;
        });
        // Waits out the time between adverts first. Without this the cap could hold the advert
        // back, and the allowed cases would fail for a reason unrelated to the setting.
        f.Seconds(RemoteConfig.Instance.TimeShowAds + 1f);
        f.Do(() => f.Ui.mainMenu!.Hide());
        f.Do(() => f.Game.LoadHappyLevel(false));
        f.Step();
        var def = PuzzleFileReader.Read(File.ReadAllText(Path.Combine(LevelLibrary.FindAssetsRoot(), PuzzleLibrary.Regular, "Level1.json")), "Happy/Level1.json");
        // The puzzle's own hint wins it and its own wrong answer loses it, so the test needs no
        // coordinates of its own.
        foreach (var stroke in win ? def.Hint : def.Wrong) f.Driver.Draw(stroke);
        var panel = win ? GamePlay.instance!.victoryUI!.panel! : GamePlay.instance!.loseUI!.panel!;
        Assert.True(f.Until(() => panel.ActiveSelf, 10f), "no result display");
        // The panel comes first and the advert later: nothing may have been shown at the moment
        // the panel opens.
        Assert.Empty(Interstitials(f));

        f.Seconds(0.6f + ResultAdvert.CoverSeconds + 0.2f);

        var placement = win ? VictoryUI.Placement : LoseUI.Placement;
        Assert.Equal(allowed ? new[] { placement } : Array.Empty<string>(), Interstitials(f));
        // The loading cover must be down by now whether or not an advert was shown.
        Assert.False(f.Ui.loadingAdsCover!.ActiveSelf);
    }

    /// <summary>
    /// Placements of the interstitials the network was asked to show, in order; other advert
    /// formats are left out.
    /// </summary>
    private static List<string> Interstitials(Menus.Home.HomeFixture f) =>
        f.Network.Shown.Where(s => s.Format == AdFormat.Interstitial).Select(s => s.Placement).ToList();
}
