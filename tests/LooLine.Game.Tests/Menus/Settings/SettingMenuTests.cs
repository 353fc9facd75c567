/*
 * Covers the settings popup: its switches, what they change at once elsewhere in the game, and how
 * the popup enters and leaves. The tests open the menu in a PopupMenuFixture, click switches by
 * path and then look at the on and off objects, the events, the sound, the vibration or the
 * analytics log. StoredOnDisk starts a second runtime on the same data folder to prove that a
 * choice is kept. Fades and panel movement run on game time, so each check on them follows a wait
 * measured by the constants of PopupMenu or SoundManager.
 */
using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Game.Core;
using LooLine.Game.Feedback;
using LooLine.Game.Menus.Settings;
using LooLine.Game.Progress;
using LooLine.Game.Services.Analytics.Desktop;
using LooLine.Game.Sound;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Menus.Settings;

public sealed class SettingMenuTests
{
    private static SettingMenu Open(PopupMenuFixture f) => f.Open<SettingMenu>(UIManager.pathSettingMenu);

    // What a later start of the game reads from the disk.
    private static int StoredOnDisk(PopupMenuFixture f, string key)
    {
        // The second runtime reads the preferences file itself, so a value held just in the first
        // one's memory is not found and comes back as -1. It is disposed before the test goes on.
        using var next = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.GetDirectoryName(f.Runtime.Prefs.FilePath)! });
        return next.Prefs.GetInt(key, -1);
    }

    /// <summary>
    /// Pairs each switch with the key it must store, so a switch wired to another's key fails its
    /// own row.
    /// </summary>
    public static TheoryData<string, string> Switches => new()
    {
        { SettingMenuTemplate.MusicButton, ProfileKeys.Music },
        { SettingMenuTemplate.SoundButton, ProfileKeys.Sound },
        { SettingMenuTemplate.VibrateButton, ProfileKeys.Vibrate },
    };

    [Theory]
    [MemberData(nameof(Switches))]
    public void Each_switch_flips_shows_its_state_and_is_kept_for_the_next_start(string button, string key)
    {
        using var f = new PopupMenuFixture();
        var menu = Open(f);
        // Picks the pair of objects that belongs to the button under test. The last arm takes
        // whatever is left, so a switch added to the data needs an arm here too.
        var (on, off) = button switch
        {
            SettingMenuTemplate.MusicButton => (menu.onMusic!, menu.offMusic!),
            SettingMenuTemplate.SoundButton => (menu.onSound!, menu.offSound!),
            _ => (menu.onVibrate!, menu.offVibrate!),
        };
        Assert.True(on.ActiveSelf && !off.ActiveSelf, "a first start has every switch on");

        f.Click(button);
        Assert.False(on.ActiveSelf);
        Assert.True(off.ActiveSelf);
        // The menu is still open, so the choice has to reach the disk with the press and not when
        // the popup closes.
        Assert.Equal(0, StoredOnDisk(f, key));

        f.Click(button);
        Assert.True(on.ActiveSelf && !off.ActiveSelf);
        Assert.Equal(1, StoredOnDisk(f, key));
    }

    [Fact]
    public void A_stored_switch_shows_off_when_the_menu_opens()
    {
        using var f = new PopupMenuFixture();
        // Turning off sound alone, with music still on, shows that each row reads its own setting.
        f.Do(_ => UserConfig.Instance.Sound = false);
        var menu = Open(f);
        Assert.False(menu.onSound!.ActiveSelf);
        Assert.True(menu.offSound!.ActiveSelf);
        Assert.True(menu.onMusic!.ActiveSelf);
    }

    [Fact]
    public void The_music_switch_tells_the_sound_manager_at_once_with_the_new_value()
    {
        using var f = new PopupMenuFixture();
        Open(f);
        var seen = new List<bool>();
        // The value is read inside the listener, because it must already be the new one when the
        // event is raised. Listening starts after the menu has opened, so the list holds just what
        // the clicks cause.
        f.Do(_ => f.Runtime.Events.StartListening(GameEvents.ChangeMusic, () => seen.Add(f.Runtime.Events.GetBool(GameEvents.ChangeMusic))));

        f.Click("SettingMenu/" + SettingMenuTemplate.MusicButton);
        f.Click("SettingMenu/" + SettingMenuTemplate.MusicButton);
        f.Click("SettingMenu/" + SettingMenuTemplate.SoundButton);

        // Three clicks but two entries: the sound switch must not announce a change of music.
        Assert.Equal(new[] { false, true }, seen);
    }

    [Fact]
    public void Music_switched_off_in_the_settings_fades_the_tune_out_and_switched_on_brings_it_back()
    {
        using var f = new PopupMenuFixture();
        var sound = f.Do(_ => SoundManager.instance)!;
        // A tune has to be playing first, otherwise its silence after the switch would prove
        // nothing.
        f.Do(_ => sound.PlayBGMusic(GameSounds.Music1, true, true));
        Open(f);
        f.Seconds(1.1f);
        Assert.True(sound.bgMusic.IsPlaying);

        f.Click(SettingMenuTemplate.Name + "/" + SettingMenuTemplate.MusicButton);
        // The tune fades and does not stop at once, so the state is read after a little over a
        // second.
        f.Seconds(1.1f);
        Assert.False(sound.bgMusic.IsPlaying);

        f.Click(SettingMenuTemplate.Name + "/" + SettingMenuTemplate.MusicButton);
        f.Seconds(1.1f);
        Assert.True(sound.bgMusic.IsPlaying);
        // The fade back in must end at the full music volume, not at a level left over from fading
        // out.
        Assert.Equal(SoundManager.MusicVolume, sound.GetBGVol());
    }

    [Fact]
    public void Every_press_sounds_the_button_click_until_sound_is_switched_off()
    {
        using var f = new PopupMenuFixture();
        Open(f);
        // Counts the button clip by name, so other sounds that start meanwhile do not disturb the
        // number.
        int Clicks() => f.Runtime.Audio.RecentlyStarted.Count(s => s.ClipName == GameSounds.Button);

        // Presses further apart than the effects channel's throttle.
        void Press(string button)
        {
            f.Click(SettingMenuTemplate.Name + "/" + button);
            // A click sound that follows too soon is dropped by the throttle, which would look
            // just like sound being switched off.
            f.Seconds(SoundManager.MIN_INTERVAL + 0.05f);
        }

        Press(SettingMenuTemplate.VibrateButton);
        Assert.Equal(1, Clicks());
        Press(SettingMenuTemplate.SoundButton);
        // The press that switches sound off is still heard, which makes two; the two presses after
        // it must leave the count there.
        Assert.Equal(2, Clicks());
        Press(SettingMenuTemplate.VibrateButton);
        Press(SettingMenuTemplate.BackButton);
        Assert.Equal(2, Clicks());
    }

    [Fact]
    public void Vibration_switched_off_in_the_settings_keeps_the_screen_still_and_switched_on_shakes_it_again()
    {
        using var f = new PopupMenuFixture();
        var vibration = f.Do(_ => Vibration.Instance);
        Open(f);
        f.Click(SettingMenuTemplate.Name + "/" + SettingMenuTemplate.VibrateButton);
        // Vibrate tells by its result whether a shake was accepted, and IsShaking after a frame
        // confirms that none began.
        Assert.False(f.Do(_ => vibration.Vibrate()));
        f.Step();
        Assert.False(vibration.IsShaking);

        f.Click(SettingMenuTemplate.Name + "/" + SettingMenuTemplate.VibrateButton);
        Assert.True(f.Do(_ => vibration.Vibrate()));
        f.Step();
        Assert.True(vibration.IsShaking);
    }

    [Fact]
    public void The_statistics_switch_changes_the_consent_answer_and_the_analytics_log_obeys_it()
    {
        using var f = new PopupMenuFixture();
        var consent = f.Consent!;
        // The writer gets the same consent object that the menu's switch changes, so an answer
        // takes effect without rebuilding the writer.
        var writer = f.Do(_ => new AnalyticsLineWriter(AnalyticsLogFile.For(f.Runtime), consent));
        var analytics = new DesktopAnalytics(writer);
        string log = f.Runtime.DataFolder.GetPath(AnalyticsLogFile.FileName);
        // A missing file counts as no lines, since before consent there may be no log at all.
        int Lines() => File.Exists(log) ? File.ReadAllLines(log).Length : 0;
        void Send(string name)
        {
            f.Do(_ => analytics.LogEvent(name, []));
            // A frame is run after the event before the lines are counted, so a late write would
            // be seen.
            f.Step();
        }

        var menu = Open(f);
        Assert.True(menu.offStats!.ActiveSelf, "no answer yet reads as not allowed");
        Send("unanswered");
        Assert.Equal(0, Lines());

        f.Click("SettingMenu/" + SettingMenuTemplate.StatsButton);
        Assert.True(consent.Allowed);
        Assert.True(menu.onStats!.ActiveSelf);
        Send("allowed");
        Assert.Equal(1, Lines());

        f.Click("SettingMenu/" + SettingMenuTemplate.StatsButton);
        Assert.False(consent.Allowed);
        // A refusal is an answer in its own right: Allowed is false as it was at the start, but
        // HasAnswer tells this apart from not having been asked.
        Assert.True(consent.HasAnswer);
        Assert.True(menu.offStats.ActiveSelf);
        Send("refused");
        // The count stays at 1: the refused event adds no line, and the one written under consent
        // is kept.
        Assert.Equal(1, Lines());
        // 0 is a stored refusal, while -1 would mean that the answer did not reach the disk.
        Assert.Equal(0, StoredOnDisk(f, Services.Consent.UsageConsent.Key));
    }

    [Fact]
    public void Without_a_consent_answer_to_change_the_statistics_row_is_left_out()
    {
        using var f = new PopupMenuFixture(usageConsent: false);
        var menu = Open(f);
        Assert.False(menu.statsRow!.ActiveSelf);
        Assert.False(f.CanPress("SettingMenu/" + SettingMenuTemplate.StatsButton));
        // A switch that can still be pressed shows that the row alone is left out, not that the
        // menu is blocked.
        Assert.True(f.CanPress("SettingMenu/" + SettingMenuTemplate.MusicButton));
    }

    [Fact]
    public void The_backdrop_fades_in_and_the_panel_scales_in_then_both_leave_before_the_main_menu_returns()
    {
        using var f = new PopupMenuFixture();
        // Shown directly through the manager, so the first frames of the entrance can be watched.
        var menu = f.Do(m => m.ShowSettingMenu()) as SettingMenu;
        Assert.NotNull(menu);
        f.Step();
        Assert.True(menu.popup!.LocalScale.X < 0.2f, "the panel starts from nothing");
        // At this point the backdrop has finished but the panel has not, so its scale is caught
        // above 1 before it settles at exactly 1.
        f.Seconds(PopupMenu.BackdropInSeconds);
        Assert.Equal(PopupMenu.BackdropAlpha, menu.bg!.Color.A, 2);
        Assert.True(menu.popup.LocalScale.X > 1f, "the panel overshoots on its way in");
        f.Seconds(PopupMenu.PanelInSeconds);
        Assert.Equal(Vector3.One, menu.popup.LocalScale);

        // Counted before closing, because the later checks ask for one more show and not for a
        // total.
        int mainShows = f.MainMenu.Calls.Count(c => c == "show");
        f.Click("SettingMenu/" + SettingMenuTemplate.BackButton);
        Assert.True(menu.IsClosing);
        Assert.False(f.CanPress("SettingMenu/" + SettingMenuTemplate.MusicButton), "a leaving popup takes no more presses");
        f.Seconds(PopupMenu.BackdropOutSeconds);
        Assert.Equal(0f, menu.bg.Color.A, 2);
        // The backdrop is gone before the panel, so an invisible backdrop does not yet mean that
        // the menu has closed.
        Assert.True(menu.SceneObject.ActiveSelf, "the panel is still shrinking");
        Assert.Equal(mainShows, f.MainMenu.Calls.Count(c => c == "show"));
        f.Seconds(PopupMenu.PanelOutSeconds);
        Assert.False(menu.SceneObject.ActiveSelf);
        // The main menu returns once, after the panel has left; a return at the press would have
        // failed the check before the last wait.
        Assert.Equal(mainShows + 1, f.MainMenu.Calls.Count(c => c == "show"));
    }

    [Fact]
    public void The_back_key_closes_it_like_its_back_button_and_it_opens_again_from_the_cache()
    {
        using var f = new PopupMenuFixture();
        var first = Open(f);
        f.PressBack();
        // The second press falls while the popup is closing and has to be ignored, or the main
        // menu would be shown twice.
        f.PressBack();
        f.Seconds(PopupMenu.PanelOutSeconds);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal(1, f.MainMenu.Calls.Count(c => c == "show"));

        var again = Open(f);
        Assert.Same(first, again);
        // Closing had blocked the buttons of this same object, so opening it again has to make
        // them pressable.
        Assert.True(f.CanPress("SettingMenu/" + SettingMenuTemplate.BackButton));
    }
}
