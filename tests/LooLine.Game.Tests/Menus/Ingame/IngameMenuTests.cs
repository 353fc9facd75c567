/*
 * Exercises the overlay shown during a level: hint, skip, replay, back, the level label and the
 * test-only controls. MenuPlay runs the game headless over a house advert network; Play brings the
 * overlay up and loads a level, Click presses a button, and WatchRewarded or CloseInterstitial
 * sits through the advert and closes it. Level changes happen behind a fade, so tests let
 * simulated time pass before they compare the level object with the one they started from. A
 * replay keeps the path, which is why object identity is checked as well.
 */
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Draw;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Ingame;

public sealed class IngameMenuTests
{
    /// <summary>
    /// Builds a draw track of identical one-boy levels, which MenuPlay registers from Level/Level1
    /// upwards. The count also decides where the track ends: with Track(2), skipping level 2 leaves
    /// nothing to load.
    /// </summary>
    internal static LevelDefinition[] Track(int levels) => Enumerable.Range(0, levels).Select(_ => Levels.OneBoy()).ToArray();

    [Fact]
    public void Hint_shows_the_solution_only_once_the_rewarded_advert_has_rewarded()
    {
        using var p = new MenuPlay(Track(2));
        var level = p.Play(1);
        p.Click("IngameMenu/Hint");
        Assert.NotNull(p.Advert);
        // Stops one second short of the reward, so neither the hint nor its sound may have come
        // yet.
        p.Seconds(HouseFullScreenAd.RewardSeconds - 1f);
        Assert.False(level.hintObj!.ActiveSelf);
        Assert.DoesNotContain(GameSounds.Hint, p.SoundsStarted);
        p.WatchRewarded();
        Assert.True(level.hintObj.ActiveSelf);
        // Single also fails if the sound was started twice.
        Assert.Single(p.SoundsStarted, GameSounds.Hint);
    }

    [Theory]
    [InlineData("IngameMenu/Hint")]
    [InlineData("IngameMenu/Skip")]
    public void Without_a_rewarded_advert_the_unavailable_popup_opens_and_nothing_happens(string button)
    {
        // With AdFill.Never no request is filled, so a press on either button ends in the popup
        // rather than an advert.
        using var p = new MenuPlay(Track(2), AdFill.Never);
        var level = p.Play(1);
        p.Click(button);
        // Leaves time for a wrongly started level change to show before the state is compared.
        p.Seconds(2f);
        Assert.True(p.IsOpen(UnavailableAdsPopup.Name));
        Assert.Null(p.Advert);
        Assert.False(level.hintObj!.ActiveSelf);
        Assert.Equal(1, p.Profile.curLevel);
        Assert.Same(level, p.Game.currentLevel);
    }

    [Fact]
    public void Skip_moves_to_the_next_level_behind_the_fade_once_rewarded_and_pays_nothing()
    {
        using var p = new MenuPlay(Track(3));
        var level = p.Play(1);
        // Taken before the skip, because the final check compares against them to show that
        // neither coins nor plays were added.
        int coins = p.Profile.coin, plays = p.Profile.amountPlay;
        p.Click("IngameMenu/Skip");
        p.Seconds(1f);
        Assert.Equal(1, p.Profile.curLevel);
        p.WatchRewarded();
        // The profile moves on as soon as the advert is closed; the level itself is swapped later,
        // behind the fade, hence the further second before it is checked.
        Assert.Equal(2, p.Profile.curLevel);
        p.Seconds(1f);
        Assert.NotSame(level, p.Game.currentLevel);
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
        Assert.Equal("Level 2", p.Ingame.levelTxt!.Text);
        Assert.Equal((coins, plays), (p.Profile.coin, p.Profile.amountPlay));
    }

    [Fact]
    public void Skip_of_the_last_level_opens_the_transition_menu_and_loads_nothing()
    {
        using var p = new MenuPlay(Track(2));
        // Registered before the skip, which asks for the transition menu once the track has run
        // out.
        TransitionStandIn.EnsureRegistered(p.Runtime);
        var level = p.Play(2);
        p.Click("IngameMenu/Skip");
        p.WatchRewarded();
        p.Seconds(1.5f);
        // Level 3 does not exist in a track of two, yet both the current and the best level move
        // on to it; the finished level stays loaded under the menu.
        Assert.Equal((3, 3), (p.Profile.curLevel, p.Profile.bestLevel));
        Assert.True(TransitionStandIn.IsOpen(p.Menus));
        Assert.Same(level, p.Game.currentLevel);
    }

    [Fact]
    public void Skip_of_a_bonus_level_counts_it_and_goes_back_to_the_draw_track()
    {
        using var p = new MenuPlay(Track(3));
        // MenuPlay registers only draw levels, so the bonus level has to be added by hand.
        p.Runtime.Assets.Register("LevelBonus/Level1", () => LevelBuilder.Build(Levels.OneBoy(), "Bonus1", "LevelBonus"), typeof(LevelController));
        // Mode and bonus number are set before Play, so the load takes LevelBonus/Level1 while the
        // draw track waits at level 2. The skip raises the bonus number from 1 to 2, leaves the
        // draw number at 2 and returns to Level/Level2.
        p.Do(() => p.Game.mode = Mode.Bonus);
        p.Do(() => p.Profile.CurLevelBonus = 1);
        p.Play(2);
        Assert.Equal("LevelBonus/Level1", p.Game.currentLevelPath);
        p.Click("IngameMenu/Skip");
        p.WatchRewarded();
        p.Seconds(1f);
        Assert.Equal((2, 2, Mode.DrawPee), (p.Profile.curLevelBonus, p.Profile.curLevel, p.Game.mode));
        Assert.Equal("Level/Level2", p.Game.currentLevelPath);
    }

    [Fact]
    public void While_the_characters_walk_back_skip_and_replay_do_nothing_but_hint_still_works()
    {
        using var p = new MenuPlay(Track(2));
        var level = p.Play(1);
        // Drawing the solution sets the characters walking, which the next check confirms before
        // the buttons are tried.
        p.Driver.DrawHint(Levels.OneBoy());
        Assert.True(level.IsWalking);
        // Back is tried along with skip and replay. The wait of 0.6 s below is as long as an
        // accepted back or replay needs to take effect, so an unchanged level and a visible
        // overlay mean the presses were ignored.
        p.Click("IngameMenu/Back");
        p.Click("IngameMenu/Skip");
        p.Click("IngameMenu/Replay");
        Assert.Null(p.Advert);
        p.Seconds(0.6f);
        Assert.Same(level, p.Game.currentLevel);
        Assert.True(p.Ingame.SceneObject.ActiveSelf);
        p.Click("IngameMenu/Hint");
        Assert.NotNull(p.Advert);
    }

    [Fact]
    public void Replay_shows_an_interstitial_under_its_cap_and_reloads_the_level_once_it_closes()
    {
        using var p = new MenuPlay(Track(2));
        // Without this the interstitial is held back and the replay reloads at once.
        p.PassTheInterstitialCap();
        var level = p.Play(1);
        p.Click("IngameMenu/Replay");
        Assert.NotNull(p.Advert);
        p.Seconds(1f);
        Assert.Same(level, p.Game.currentLevel);
        p.CloseInterstitial();
        p.Seconds(1f);
        // NotSame alone would also pass with no level loaded, so the level's presence is checked
        // first.
        Assert.NotNull(p.Game.currentLevel);
        Assert.NotSame(level, p.Game.currentLevel);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
    }

    [Fact]
    public void Replay_held_back_by_the_cap_reloads_at_once_behind_the_fade()
    {
        using var p = new MenuPlay(Track(2));
        var level = p.Play(1);
        p.Click("IngameMenu/Replay");
        Assert.Null(p.Advert);
        // The fade is already running right after the click, with no advert in between.
        Assert.Equal(1, FadeMenu.Instance.Running);
        p.Seconds(0.6f);
        Assert.NotSame(level, p.Game.currentLevel);
        Assert.Equal("Level/Level1", p.Game.currentLevelPath);
    }

    [Fact]
    public void Back_removes_the_level_and_the_overlay_behind_the_fade()
    {
        using var p = new MenuPlay(Track(2));
        p.Play(1);
        p.Click("IngameMenu/Back");
        // Just after the click the level is still there; it goes only once the fade has covered
        // the screen.
        Assert.NotNull(p.Game.currentLevel);
        p.Seconds(0.6f);
        Assert.Null(p.Game.currentLevel);
        Assert.False(p.Ingame.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Esc_in_the_middle_of_a_stroke_goes_back_and_silences_the_drawing_sound()
    {
        using var p = new MenuPlay(Track(2));
        p.Play(1);
        // Press and move without a release, so the stroke is still open when Esc comes.
        p.Driver.Pointer(Levels.BoyStart, down: true);
        p.Driver.Pointer(Levels.BoyStart + new System.Numerics.Vector2(0, 1), down: true);
        var medium = p.Do(() => SoundManager.instance!.sound_medium);
        Assert.True(medium.IsPlaying);
        p.Escape();
        p.Seconds(0.6f);
        // The clip has to be dropped as well as stopped.
        Assert.Null(medium.Clip);
        Assert.False(medium.IsPlaying);
        Assert.Null(p.Game.currentLevel);
    }

    /// <summary>
    /// The tracks are given different numbers, 2, 4 and 6, so the label shows which counter was
    /// read. In the last row the mode is still DrawPee, but the pet flag wins and the pet track's
    /// own number, 1, is shown.
    /// </summary>
    [Theory]
    [InlineData(Mode.DrawPee, false, "Level 2")]
    [InlineData(Mode.Bonus, false, "Level 4")]
    [InlineData(Mode.RopeRescue, false, "Level 6")]
    [InlineData(Mode.DrawPee, true, "Level 1")]
    public void The_label_shows_the_level_of_the_track_being_played(Mode mode, bool pet, string label)
    {
        using var p = new MenuPlay(Track(2));
        p.Do(() =>
        {
            p.Profile.CurLevel = 2;
            p.Profile.CurLevelBonus = 4;
            p.Profile.CurLevelRopeRescue = 6;
            p.Game.mode = mode;
            p.Game.ActivePetMode(pet);
            p.Menus.ShowIngameMenu();
        });
        Assert.Equal(label, p.Ingame.levelTxt!.Text);
    }

    /// <summary>
    /// From 5 the jump lands on 84; from 84 it goes one further. Both targets lie past the two
    /// registered levels, so the transition menu opens instead of a level.
    /// </summary>
    [Theory]
    [InlineData(5, 84)]
    [InlineData(84, 85)]
    public void The_test_jump_goes_to_level_84_then_one_on(int from, int to)
    {
        using var p = new MenuPlay(Track(2));
        TransitionStandIn.EnsureRegistered(p.Runtime);
        p.Play(1);
        p.Do(() => p.Profile.curLevel = from);
        p.Do(() => p.Ingame.TestSkip());
        Assert.Equal(to, p.Profile.curLevel);
        Assert.True(TransitionStandIn.IsOpen(p.Menus));
    }

    [Fact]
    public void The_test_step_back_lowers_the_current_level_down_to_1_and_never_the_best()
    {
        using var p = new MenuPlay(Track(3));
        p.Play(2);
        p.Do(() => p.Profile.BestLevel = 3);
        p.Do(() => p.Ingame.BackLevel());
        p.Seconds(0.6f);
        Assert.Equal(("Level/Level1", 1, 3), (p.Game.currentLevelPath, p.Profile.curLevel, p.Profile.bestLevel));
        // Already at level 1, so a second step back must leave the number there.
        p.Do(() => p.Ingame.BackLevel());
        Assert.Equal(1, p.Profile.curLevel);
        p.Do(() => p.Ingame.PressedActiveUI());
        Assert.False(p.Ingame.ui!.ActiveSelf);
        p.Do(() => p.Ingame.PressedActiveUI());
        Assert.True(p.Ingame.ui.ActiveSelf);
    }

    [Fact]
    public void A_pet_level_load_brings_the_overlay_up_with_the_pet_level_number()
    {
        using var p = new MenuPlay(Track(2));
        // Finishing one pet level first moves the pet number to 2, which sets it apart from the
        // draw track's 1. Nothing here shows the overlay by hand; the load must do it.
        p.Do(() => p.Game.petModData.FinishCurrentLevel());
        p.Driver.LoadPet(Levels.OneBoy());
        Assert.True(p.Ingame.SceneObject.ActiveSelf);
        Assert.Equal("Level 2", p.Ingame.levelTxt!.Text);
    }

    [Fact]
    public void Hint_on_a_rope_level_shows_the_rope_levels_hint_once_rewarded()
    {
        using var p = new MenuPlay(Array.Empty<LevelDefinition>(), shippedLevels: true);
        p.Do(() =>
        {
            // Draw level 5 and rope level 2 differ, so the label at the end proves that the rope
            // number is shown.
            p.Profile.CurLevel = 5;
            p.Profile.CurLevelRopeRescue = 2;
            p.Game.mode = Mode.RopeRescue;
            p.Menus.ShowIngameMenu();
            p.Game.LoadLevel();
        });
        p.Step();
        var rope = p.Game.currentRopeLevel!;
        Assert.False(rope.hint!.ActiveSelf);
        p.Click("IngameMenu/Hint");
        p.Seconds(1f);
        Assert.False(rope.hint.ActiveSelf);
        // Judged as the reward is paid, under the advert's card.
        p.Seconds(HouseFullScreenAd.RewardSeconds);
        Assert.True(rope.hint.ActiveSelf);
        Assert.Equal("Level 2", p.Ingame.levelTxt!.Text);
    }

    [Fact]
    public void In_happy_mode_skip_moves_to_the_next_puzzle_once_rewarded_and_replay_plays_the_puzzle_again()
    {
        using var p = new MenuPlay(Array.Empty<LevelDefinition>(), shippedLevels: true);
        p.Do(() =>
        {
            p.Game.mode = Mode.Happy;
            p.Game.LoadHappyLevel(false);
        });
        p.Step();
        var puzzles = p.Do(() => Qelt.GamePlay.instance!);
        var first = puzzles.playingLevel;
        Assert.NotNull(first);
        Assert.Equal("Level 1", p.Ingame.levelTxt!.Text);

        p.Click("IngameMenu/Skip");
        p.Seconds(1f);
        // Puzzle ids count from 0 while the label counts from 1: id 0 reads Level 1, and after the
        // skip id 1 reads Level 2.
        Assert.Equal(0, p.Game.happyModeData.currentLevelId);
        p.WatchRewarded();
        p.Step();
        Assert.Equal(1, p.Game.happyModeData.currentLevelId);
        Assert.Equal("Level 2", p.Ingame.levelTxt.Text);
        var second = puzzles.playingLevel;
        Assert.NotSame(first, second);

        p.Seconds(1.1f);
        p.Click("IngameMenu/Replay");
        p.Seconds(0.6f);
        Assert.Equal(Mode.Happy, p.Game.mode);
        // A replay builds a new puzzle object but keeps the id at 1.
        Assert.NotSame(second, puzzles.playingLevel);
        Assert.Equal(1, puzzles.playingLevelId);
    }
}
