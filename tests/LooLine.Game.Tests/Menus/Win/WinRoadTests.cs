/*
 * Plays the whole game through a HomeFixture, by clicks on menu paths and simulated time, and
 * checks what a win pays, where the win menu's buttons lead and which tune sounds. Each test
 * builds its own fixture, so progress carries over only where a second one is opened on the first
 * one's data folder. Until lets the game run up to a limit in seconds for a condition to come
 * true, while Seconds lets a fixed time pass so that menus and coins settle before the checks that
 * follow.
 */
using LooLine.Game.Core;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.Sound;
using LooLine.Game.Tests.Menus.Home;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Win;

/// <summary>The road of one level, by clicks: home, play, win, paid, and on by Next, Replay or Home.</summary>
public sealed class WinRoadTests
{
    private const string Next = WinMenuTemplate.Name + "/Next";

    [Fact]
    public void Home_play_win_pays_ten_coins_through_the_counter_then_next_plays_the_next_level()
    {
        using var f = new HomeFixture();
        Assert.True(f.IsOpen(MainMenuTemplate.Name));
        Assert.Null(f.Game.currentLevel);
        f.PlayAndWin();
        Assert.False(f.IsOpen(MainMenuTemplate.Name));
        // The win has already cleared the level and moved the profile on to level 2, before a coin
        // is paid.
        Assert.Null(f.Game.currentLevel);
        Assert.Equal(2, f.Profile.curLevel);

        // The coins fly in; the balance moves only when the first reaches the counter.
        int spent = f.Emitted(GameEvents.SpendCoin);
        Assert.True(f.Until(() => f.Economy.CoinsInFlight == EconomyMenu.CoinsPerPayment, 1f));
        Assert.Equal(0, f.Profile.coin);
        Assert.True(f.Until(() => f.Profile.coin != 0, 1f));
        Assert.Equal(10, f.Profile.coin);
        Assert.Equal(10, f.Runtime.Prefs.GetInt(ProfileKeys.Coin, 0));
        // One event for the whole payment, however many coins fly: the first to land credits all
        // ten.
        Assert.Equal(spent + 1, f.Emitted(GameEvents.SpendCoin));
        // The text is checked later than the balance, once the rest of the coins have had time to
        // land.
        f.Seconds(1f);
        Assert.Equal("10", f.Economy.coinText!.Text);

        f.Click(Next);
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        Assert.Equal("Level/Level2", f.Game.currentLevelPath);
        // The next level is loaded before the win menu has to be gone, so its closing gets time of
        // its own.
        f.Seconds(1.1f);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        Assert.False(f.IsOpen(MainMenuTemplate.Name));
        Assert.False(f.Economy.panel!.ActiveSelf);
    }

    /// <summary>
    /// Gold 3 gives 10 + 3 × 10 = 40. The fresh profile starts at 0 coins, so the balance and the
    /// counter must end at exactly the reward.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(3, 40)]
    public void The_reward_is_ten_coins_and_ten_more_per_gold_toilet(int gold, int paid)
    {
        using var f = new HomeFixture();
        f.Click(MainMenuTemplate.Name + "/Play");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        // Gold picked up on the way is counted by the level; the win menu reads the count.
        f.Do(() => f.Game.toiletGold = gold);
        // The menu is opened directly instead of by winning, so the count set above is the one it
        // reads.
        f.Do(() => f.Ui.ShowWinMenu());
        Assert.Equal(paid, f.Win!.coinReward);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Win.toiletTxt!.Text);
        f.Seconds(1.5f);
        Assert.Equal(paid, f.Profile.coin);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), f.Economy.coinText!.Text);
    }

    [Theory]
    [InlineData(0f)]    // the level just decided
    [InlineData(1.1f)]  // the win menu popping in
    [InlineData(1.5f)]  // the coins on their way
    public void A_win_whose_window_closes_before_its_coins_land_is_paid_on_the_next_start(float after)
    {
        using var f = new HomeFixture();
        f.Click(MainMenuTemplate.Name + "/Play");
        f.DrawHint();
        // With no level loaded yet the comparison is false, so one wait covers both the loading
        // and the walk to the goal.
        Assert.True(f.Until(() => f.Game.currentLevel?.IsWon == true, 8f));
        f.Seconds(after);

        // Ends the run at the chosen moment; the next fixture sees only what had reached the data
        // folder by then.
        f.Runtime.Dispose();
        using var again = new HomeFixture(dataFolder: f.Driver.DataFolder);
        // Exactly 10 in all three cases: 0 would mean a lost reward, 20 one paid both before and
        // after the restart.
        Assert.Equal((2, 10), (again.Profile.bestLevel, again.Profile.coin));
    }

    [Fact]
    public void Replay_plays_the_won_level_again_and_leaves_the_best_level()
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = 7);
        f.PlayAndWin();
        Assert.Equal((8, 8), (f.Profile.curLevel, f.Profile.bestLevel));
        f.Click(WinMenuTemplate.Name + "/Replay");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        Assert.Equal("Level/Level7", f.Game.currentLevelPath);
        // Replay sets only the current level back, from 8 to 7; the best level keeps the progress
        // of the win.
        Assert.Equal((7, 8), (f.Profile.curLevel, f.Profile.bestLevel));
        f.Seconds(1.1f);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
    }

    [Fact]
    public void Home_goes_back_to_the_home_screen_with_the_new_level_on_its_label()
    {
        using var f = new HomeFixture();
        f.PlayAndWin();
        f.Click(WinMenuTemplate.Name + "/Home");
        Assert.True(f.Until(() => f.IsOpen(MainMenuTemplate.Name), 2f));
        f.Seconds(1.1f);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        Assert.Null(f.Game.currentLevel);
        // The expected text comes from the menu's own helper, so this holds the level number and
        // not the wording.
        Assert.Equal(MainMenu.LevelLabel(2, f.Game.MAX_LEVEL), f.Home.levelTxt!.Text);
        // The coin panel shows on the home screen, while it is hidden during a level.
        Assert.True(f.Economy.panel!.ActiveSelf);

        // And Play from there goes on with that level.
        f.Click(MainMenuTemplate.Name + "/Play");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 2f));
        Assert.Equal("Level/Level2", f.Game.currentLevelPath);
    }

    [Fact]
    public void The_back_key_on_the_win_menu_goes_home_like_its_home_button()
    {
        using var f = new HomeFixture();
        f.PlayAndWin();
        // The key is down for a single step and then released, so the game gets one press and not
        // a held key.
        f.Runtime.Input.SetBackKey(true);
        f.Step();
        f.Runtime.Input.SetBackKey(false);
        Assert.True(f.Until(() => f.IsOpen(MainMenuTemplate.Name), 2f));
        f.Seconds(1.1f);
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        Assert.Equal(2, f.Profile.curLevel);
    }

    [Fact]
    public void Next_after_the_last_level_of_the_track_opens_the_transition_menu_instead_of_a_level()
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = 40);
        f.PlayAndWin();
        // The current level runs on to 41, one past the last of the track, so Next has no level to
        // load.
        Assert.Equal(41, f.Profile.curLevel);
        f.Click(Next);
        f.Step();
        Assert.True(f.IsOpen("TransitionModeMenu"));
        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        // Two seconds is the time other tests allow a level to load, so one that started late
        // would show here.
        f.Seconds(2f);
        Assert.Null(f.Game.currentLevel);
    }

    [Fact]
    public void Next_after_the_last_pet_level_opens_the_transition_menu_on_top_and_no_invitation()
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.BestLevel = 20;
            p.CurLevel = 20;
        });
        f.Do(() =>
        {
            // Starting at 1 makes one call fewer than there are pet levels. Each call raises the
            // id by one from 0, so with 3 levels two calls leave it at 2, and the win below takes
            // it to 3.
            for (int i = 1; i < f.Game.MAX_LEVEL_PET; i++) f.Game.petModData.FinishCurrentLevel();
        });
        f.Click(MainMenuTemplate.Name + "/PetMode");
        f.WinLevel();
        Assert.Equal(f.Game.MAX_LEVEL_PET, f.Game.petModData.currentLevelId);

        f.Click(Next);
        f.Step();

        Assert.False(f.IsOpen(WinMenuTemplate.Name));
        // The way on must be the button a press lands on, not one under the win menu.
        f.Seconds(1f);
        f.Click("TransitionModeMenu/Home");
        Assert.True(f.Until(() => f.IsOpen(MainMenuTemplate.Name), 3f));
        // The popup that invites to the pet mode must stay shut on the way home, as its levels are
        // all done.
        Assert.False(f.Do(() => f.Game.petModPopup!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_menu_tune_plays_at_home_the_play_tune_in_the_level_and_a_win_sounds_with_each_coin()
    {
        using var f = new HomeFixture(sounds: true);
        // The same music source is kept for the whole test; only its clip changes between home and
        // level.
        var music = f.Do(() => SoundManager.instance!.bgMusic);
        int Starts(string name) => f.Runtime.Audio.RecentlyStarted.Count(s => s.ClipName == name);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, music.Clip?.Name);
        f.PlayAndWin();
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music2, music.Clip?.Name);
        Assert.Equal(1, Starts(GameSounds.Win));
        f.Seconds(1.5f);
        // Every coin asks as it lands, 0.05 s apart; the manager lets one start per its shortest interval.
        Assert.InRange(Starts(GameSounds.Coin), 2, EconomyMenu.CoinsPerPayment);
        f.Click(WinMenuTemplate.Name + "/Home");
        f.Seconds(1.1f);
        Assert.Equal(GameSounds.MusicFolder + GameSounds.Music1, music.Clip?.Name);
    }

    [Fact]
    public void The_game_opens_on_the_home_screen_and_a_level_asked_for_is_played_at_once()
    {
        using var f = new HomeFixture();
        Assert.True(f.IsOpen(MainMenuTemplate.Name));
        Assert.Equal(MainMenu.LevelLabel(1, 40), f.Home.levelTxt!.Text);
        // No path at all means that no level has been loaded behind the home screen.
        Assert.Null(f.Game.currentLevelPath);

        using var asked = new HomeFixture(level: 5);
        // Checked without letting any time pass, unlike a level started by a click, which is
        // waited for.
        Assert.Equal("Level/Level5", asked.Game.currentLevelPath);
        Assert.False(asked.IsOpen(MainMenuTemplate.Name));
    }
}
