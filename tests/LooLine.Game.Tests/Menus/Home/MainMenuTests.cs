/*
 * Runs the home screen headless through HomeFixture and checks what its mode entries, play button,
 * level label and character show or start. A test sets progress through the fixture's profile
 * callback, presses buttons by the path built from Menu, lets game time pass, then reads the
 * outcome from the game manager and the open menus. Access to singletons and events from test code
 * goes through f.Do. The entry tests depend on the thresholds pinned by the first test: happy from
 * 9, pet from 15 and rope from 20.
 */
using LooLine.Game.Core;
using LooLine.Game.Menus.Home;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Home;

public sealed class MainMenuTests
{
    private const string Menu = MainMenuTemplate.Name + "/";

    [Theory]
    // best level -> rope, pet, happy open
    [InlineData(1, false, false, false)]
    [InlineData(8, false, false, false)]
    [InlineData(9, false, false, true)]
    [InlineData(14, false, false, true)]
    [InlineData(15, false, true, true)]
    [InlineData(19, false, true, true)]
    [InlineData(20, true, true, true)]
    public void Entries_open_from_their_best_level_with_the_lock_or_the_highlight_shown(int best, bool rope, bool pet, bool happy)
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = best);
        var home = f.Home;
        // The rows stand on both sides of each threshold: 8 and 9, 14 and 15, 19 and 20. With best
        // at 15, rope is still closed, so its lock shows and its effect does not, while pet and
        // happy show the reverse.
        foreach (var (entry, open) in new[] { (home.ropeMode, rope), (home.petMode, pet), (home.happyMode, happy) })
        {
            Assert.Equal(!open, entry.lockObj!.ActiveSelf);
            Assert.Equal(open, entry.effect!.ActiveSelf);
        }
    }

    [Theory]
    [InlineData("RopeMode")]
    [InlineData("PetMode")]
    [InlineData("HappyMode")]
    public void A_locked_entry_shows_its_notice_for_two_seconds_a_second_press_restarts_them_and_the_mode_stays(string entry)
    {
        // No profile callback is given, so the test relies on the fixture's starting progress
        // leaving all three entries locked.
        using var f = new HomeFixture();
        var mode = entry switch { "RopeMode" => f.Home.ropeMode, "PetMode" => f.Home.petMode, _ => f.Home.happyMode };
        var notice = mode.notice!;
        f.Click(Menu + entry);
        Assert.True(notice.ActiveSelf);
        f.Seconds(1.5f);
        // The second press comes 1.5 seconds after the first. The check that follows is about 3
        // seconds after the first press, when a timer that had not restarted would have run out at
        // 2. The last wait brings the restarted timer to about 2.1 seconds.
        f.Click(Menu + entry);
        f.Seconds(1.5f);
        Assert.True(notice.ActiveSelf);
        f.Seconds(0.6f);
        Assert.False(notice.ActiveSelf);
        Assert.Equal(Mode.DrawPee, f.Game.mode);
        Assert.False(f.Game.petModeOn);
        // No fade may be running, since a fade here would mean the locked press had begun to leave
        // the home screen.
        Assert.Equal(0, f.Do(() => FadeMenu.Instance.Running));
        Assert.True(f.IsOpen(MainMenuTemplate.Name));
    }

    [Fact]
    public void With_every_draw_level_won_the_label_reads_past_the_count_and_play_offers_the_other_modes()
    {
        // 41 is one past the 40 levels, so there is no next draw level to load.
        using var f = new HomeFixture(profile: p => p.CurLevel = 41);
        Assert.Equal("Level 41/40", f.Home.levelTxt!.Text);
        f.Click(Menu + "Play");
        Assert.True(f.Until(() => f.IsOpen("TransitionModeMenu"), 1f));
        Assert.True(f.IsOpen(MainMenuTemplate.Name));
        Assert.Null(f.Game.currentLevel);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_open_rope_entry_plays_the_next_rope_level_or_with_none_left_offers_the_other_modes(bool finished)
    {
        using var f = new HomeFixture(profile: p =>
        {
            p.CurLevel = 20;
            // One past the last rope level means none is left. GameManager.Instance is read inside
            // the callback, so the manager must exist by the time the fixture runs it.
            if (finished) p.CurLevelRopeRescue = GameManager.Instance.MAX_LEVEL_ROPE + 1;
        });
        f.Click(Menu + "RopeMode");
        f.Seconds(1f);
        // The mode changes in both cases; only what opens afterwards differs.
        Assert.Equal(Mode.RopeRescue, f.Game.mode);
        Assert.Equal(finished, f.IsOpen("TransitionModeMenu"));
        Assert.Equal(finished, f.IsOpen(MainMenuTemplate.Name));
        if (!finished) Assert.Equal("RopeRescue/Level1", f.Game.currentLevelPath);
    }

    [Fact]
    public void An_open_pet_entry_plays_the_next_pet_level()
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = 15);
        f.Click(Menu + "PetMode");
        Assert.True(f.Until(() => f.Game.currentLevel != null, 1f));
        // Pet levels are told apart by this flag, as they share Mode.DrawPee with the draw levels.
        Assert.True(f.Game.petModeOn);
        Assert.Equal("LevelPet/Level1", f.Game.currentLevelPath);
        Assert.False(f.IsOpen(MainMenuTemplate.Name));
    }

    [Fact]
    public void An_open_happy_entry_plays_the_next_puzzle()
    {
        using var f = new HomeFixture(profile: p => p.CurLevel = 9);
        f.Click(Menu + "HappyMode");
        f.Seconds(1f);
        Assert.Equal(Mode.Happy, f.Game.mode);
        // The puzzle is held by GamePlay, and the null-conditional turns a missing instance into a
        // failed assertion instead of an exception.
        Assert.NotNull(f.Do(() => Qelt.GamePlay.instance?.playingLevel));
        Assert.False(f.IsOpen(MainMenuTemplate.Name));
        Assert.False(f.IsOpen("TransitionModeMenu"));
    }

    [Fact]
    public void The_boy_wears_the_male_skin_in_use_and_a_girls_skin_change_leaves_him_alone()
    {
        using var f = new HomeFixture();
        var boy = f.Home.characterDraw!;
        var skins = f.Game.skinCatalog.dataItems;
        Assert.Equal(skins[0].infoItems[0].ID, boy.Skeleton.Skin?.Name);
        f.Do(() =>
        {
            UserConfig.Instance.SkinFemaleUsing = 2;
            f.Runtime.Events.SetDataGroup(GameEvents.ChangeSkin, (int)eTypeCharacter.Female, 2);
            f.Runtime.Events.EmitEvent(GameEvents.ChangeSkin);
        });
        Assert.Equal(skins[0].infoItems[0].ID, boy.Skeleton.Skin?.Name);
        f.Do(() =>
        {
            UserConfig.Instance.SkinMaleUsing = 3;
            // The profile says 3 and the event says 5, so the skin worn afterwards shows which of
            // the two the boy follows.
            f.Runtime.Events.SetDataGroup(GameEvents.ChangeSkin, (int)eTypeCharacter.Male, 5);
            f.Runtime.Events.EmitEvent(GameEvents.ChangeSkin);
        });
        // The skin in use, not the one the event names.
        Assert.Equal(skins[0].infoItems[3].ID, boy.Skeleton.Skin?.Name);
    }

    [Fact]
    public void No_skin_of_the_home_character_reaches_into_the_level_label()
    {
        using var f = new HomeFixture();
        f.Seconds(1f);
        var label = f.Home.levelTxt!.GetComponent<Engine.UI.RectTransform>()!.Rect;
        Assert.Empty(PreviewReach.Into(f, f.Home.characterDraw!, eTypeCharacter.Male, label));
    }
}
