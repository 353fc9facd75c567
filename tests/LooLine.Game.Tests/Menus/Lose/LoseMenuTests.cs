/*
 * Checks what follows a lost level: the delayed lose menu, its replay, home and skip buttons, and
 * the adverts around them. The tests run on a three-level track whose first level is lost by
 * drawing its own hint; Lose does that and returns once the menu is active. A test then clicks a
 * button, lets time pass and reads the profile, the level path and the overlay. Rewards arrive
 * only through WatchRewarded, and the interstitial tests first call PassTheInterstitialCap so that
 * the cap cannot hide the advert.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Menus.Lose;
using LooLine.Game.Services.Platform;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Draw;
using LooLine.Game.Tests.Menus.Ingame;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Lose;

public sealed class LoseMenuTests
{
    /// <summary>
    /// Serves both as the first level of the track and as the source of the stroke in Lose, so the
    /// line drawn fits the level being played.
    /// </summary>
    private static readonly LevelDefinition Trap = Levels.TrapInBoysLane();

    private static LevelDefinition[] Track() => new[] { Trap, Levels.OneBoy(), Levels.OneBoy() };

    /// <summary>Plays level <paramref name="level"/> (the trap level is 1) into a loss and waits for the lose menu.</summary>
    private static void Lose(MenuPlay p, int level = 1)
    {
        p.Play(level);
        // Draws the trap's hint whatever the level number, so the level that loads must be the
        // trap, or no loss follows.
        p.Driver.DrawHint(Trap);
        // Returns as soon as the menu is active, while its parts are still popping in; that is why
        // callers wait another second before they click.
        Assert.True(p.Driver.Until(() => p.Lose is { SceneObject.ActiveSelf: true }, 6f), "no lose menu");
    }

    [Fact]
    public void A_loss_opens_the_lose_menu_a_second_later_over_a_hidden_overlay_and_its_parts_pop_in_in_turn()
    {
        using var p = new MenuPlay(Track());
        p.Play(1);
        p.Driver.DrawHint(Trap);
        Assert.True(p.Driver.Until(() => p.Game.currentLevel?.IsLost == true, 5f));
        // No menu at 0.9 s and one within the next 0.2 s pins the delay to about a second after
        // the loss.
        p.Seconds(0.9f);
        Assert.Null(p.Lose);
        Assert.True(p.Driver.Until(() => p.Lose != null, 0.2f));
        var lose = p.Lose!;
        Assert.Contains(GameSounds.Lose, p.SoundsStarted);
        Assert.False(p.Ingame.SceneObject.ActiveSelf);
        Assert.Null(p.Game.currentLevel);
        Assert.False(lose.title!.ActiveSelf);
        Assert.Equal(0f, lose.backBtn!.LocalScale.X);

        // Stops just past the content's own pop: the content is full size and the title on, while
        // the next button is still at zero, which proves the order.
        p.Seconds(LoseMenu.PopSeconds + 0.02f);
        Assert.Equal(1f, lose.content!.LocalScale.X, 3);
        Assert.True(lose.title.ActiveSelf);
        Assert.Equal(0f, lose.nextBtn!.LocalScale.X);
        p.Seconds(0.5f);
        foreach (var part in new[] { lose.homeBtn!, lose.replayBtn!, lose.nextBtn, lose.backBtn })
        {
            Assert.Equal(1f, part.LocalScale.X, 3);
        }
    }

    [Fact]
    public void Replay_plays_the_same_level_again_with_the_overlay_back()
    {
        using var p = new MenuPlay(Track());
        Lose(p);
        p.Seconds(1f);
        p.Click("LoseMenu/Replay");
        p.Seconds(0.6f);
        Assert.False(p.Lose!.SceneObject.ActiveSelf);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
        Assert.Equal(1, p.Profile.curLevel);
    }

    [Fact]
    public void Home_removes_the_lose_menu_and_the_level()
    {
        using var p = new MenuPlay(Track());
        Lose(p);
        p.Seconds(1f);
        p.Click("LoseMenu/Home");
        p.Seconds(0.6f);
        Assert.False(p.Lose!.SceneObject.ActiveSelf);
        Assert.Null(p.Game.currentLevel);
        Assert.False(p.Ingame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Skip_moves_to_the_next_level_only_once_the_rewarded_advert_rewards()
    {
        using var p = new MenuPlay(Track());
        Lose(p);
        p.Seconds(1f);
        p.Click("LoseMenu/Skip");
        // A second into the advert there is no reward yet, so the level number must still be 1.
        p.Seconds(1f);
        Assert.Equal(1, p.Profile.curLevel);
        p.WatchRewarded();
        p.Seconds(0.6f);
        Assert.Equal(2, p.Profile.curLevel);
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);
        Assert.False(p.Lose!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Skip_without_a_rewarded_advert_opens_the_unavailable_popup_and_stays()
    {
        using var p = new MenuPlay(Track(), AdFill.Never);
        Lose(p);
        p.Seconds(1f);
        p.Click("LoseMenu/Skip");
        p.Seconds(1f);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        Assert.Equal(1, p.Profile.curLevel);
        Assert.True(p.Lose!.SceneObject.ActiveSelf);
        Assert.Null(p.Game.currentLevel);
    }

    [Fact]
    public void Skip_of_a_lost_bonus_level_leaves_it_uncounted_and_plays_the_draw_track()
    {
        using var p = new MenuPlay(Track());
        // Puts the trap at the first bonus level's path, so that the bonus level can be lost with
        // the same stroke. It has to be registered before Lose plays.
        p.Runtime.Assets.Register("LevelBonus/Level1", () => LevelBuilder.Build(Trap, "Bonus1", "LevelBonus"), typeof(LevelController));
        p.Do(() => p.Game.mode = Mode.Bonus);
        p.Do(() => p.Profile.CurLevelBonus = 1);
        // Level 2 is the place on the draw track that the skip must come back to; the bonus number
        // stays 1 because a skipped bonus level is not counted.
        Lose(p, level: 2);
        p.Seconds(1f);
        p.Click("LoseMenu/Skip");
        p.WatchRewarded();
        p.Seconds(0.6f);
        Assert.Equal((1, 2, Mode.DrawPee), (p.Profile.curLevelBonus, p.Profile.curLevel, p.Game.mode));
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
    }

    [Fact]
    public void With_the_advert_of_a_loss_on_an_interstitial_follows_behind_the_cover_and_replay_shows_no_second()
    {
        using var p = new MenuPlay(Track(), advertOnLoss: true);
        p.PassTheInterstitialCap();
        Lose(p);
        // The cover is up as soon as the menu opens, the advert comes only after
        // AdvertCoverSeconds, and two frames later the cover is gone.
        Assert.True(p.Menus.loadingAdsCover!.ActiveSelf);
        Assert.Null(p.Advert);
        p.Seconds(LoseMenu.AdvertCoverSeconds + 0.05f);
        Assert.NotNull(p.Advert);
        p.Step(2);
        Assert.False(p.Menus.loadingAdsCover.ActiveSelf);
        p.CloseInterstitial();
        // Clears the cap a second time, so the missing advert on replay can only be due to the one
        // already shown for this loss.
        p.PassTheInterstitialCap();
        p.Click("LoseMenu/Replay");
        Assert.Null(p.Advert);
    }

    [Fact]
    public void With_the_advert_of_a_loss_off_replay_shows_an_interstitial_under_its_cap()
    {
        using var p = new MenuPlay(Track());
        p.PassTheInterstitialCap();
        Lose(p);
        p.Seconds(1f);
        // With the option off the loss raises no cover, and the interstitial comes on the replay
        // click instead.
        Assert.False(p.Menus.loadingAdsCover!.ActiveSelf);
        p.Click("LoseMenu/Replay");
        Assert.NotNull(p.Advert);
    }
}
