/*
 * Runs the game on hand-made and shipped levels and checks that a playable level is found whatever
 * the files or the saved profile hold. Each test stores a level number, starts the game through
 * GameBoot, and then compares the level path, the profile and the log. The singletons
 * UserConfig.Instance and GameManager.Instance are reached only inside rt.Enter(). Runtimes made
 * by NewRuntime in one test share a data folder and the _lines log, which lets a second runtime
 * stand for the next start of the game.
 */
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;
using LooLine.Game.Core;
using LooLine.Game.Menus.Win;
using LooLine.Game.Progress;
using LooLine.Game.UI;

namespace LooLine.Game.Tests.Content;

/// <summary>No level file and no stored number can leave the player without a level to play.</summary>
public sealed class LevelTrackTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly List<string> _lines = new();

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_refused_level_is_stepped_over_and_the_track_keeps_its_length()
    {
        // "{}" is valid JSON with no characters in it, so Level2 has an acceptable name and is
        // refused only when read.
        var assets = LevelFolder.Make(_folder, ("Level1.json", LevelFolder.OneBoy), ("Level2.json", "{}"), ("Level3.json", LevelFolder.OneBoy));
        var rt = NewRuntime();
        using var scope = rt.Enter();
        var game = GameBoot.Build(rt, assets);
        var profile = UserConfig.Instance;
        // The refused level still counts, so the levels after it keep their numbers.
        Assert.Equal(3, game.MAX_LEVEL);

        profile.CurLevel = 2; // as winning level 1 leaves it
        game.LoadLevel();
        Assert.Equal("Level/Level3", game.currentLevelPath);
        Assert.NotNull(game.currentLevel);
        // The profile moves along with the level played: 2 was asked for, 3 is played and 3 is
        // kept.
        Assert.Equal(3, profile.curLevel);
        Assert.Contains(_lines, l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains("'Level/Level2' does not exist; playing 'Level/Level3'", StringComparison.Ordinal));
    }

    [Fact]
    public void A_last_level_refused_when_it_is_loaded_plays_the_one_before_and_is_said_once()
    {
        // The bad file is the last one here, so there is nothing further on and the search has to
        // turn back to level 2.
        var assets = LevelFolder.Make(_folder, ("Level1.json", LevelFolder.OneBoy), ("Level2.json", LevelFolder.OneBoy), ("Level3.json", "{}"));
        var rt = NewRuntime();
        using var scope = rt.Enter();
        var game = GameBoot.Build(rt, assets);
        var profile = UserConfig.Instance;
        Assert.Equal(3, game.MAX_LEVEL); // counted by name: nothing is read at start
        Assert.DoesNotContain(_lines, l => l.Contains("Level3.json", StringComparison.Ordinal));

        for (int load = 0; load < 2; load++)
        {
            // The load below sets the profile back to 2, so 3 has to be stored again for the
            // second round.
            profile.CurLevel = 3; // as winning level 2 leaves it
            game.LoadLevel();
            Assert.Equal("Level/Level2", game.currentLevelPath);
            Assert.NotNull(game.currentLevel);
            Assert.Equal(2, profile.curLevel);
        }
        // Two loads give one error but two warnings: the file's fault is logged the first time
        // only, the change of level on each load.
        Assert.Single(_lines, l => l.StartsWith("Error: Level/Level3.json: characters: missing", StringComparison.Ordinal));
        Assert.Equal(2, _lines.Count(l => l.StartsWith("Warning:", StringComparison.Ordinal) && l.Contains("'Level/Level3' does not exist; playing 'Level/Level2'", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With 40 levels, 41 is what winning the last one leaves behind, so it plays 40 without a
    /// warning. Numbers below 1 play level 1 and int.MaxValue plays level 40, each with one
    /// warning.
    /// </summary>
    [Theory]
    [InlineData(41, "Level/Level40", false)]
    [InlineData(40, "Level/Level40", false)]
    [InlineData(1, "Level/Level1", false)]
    [InlineData(0, "Level/Level1", true)]
    [InlineData(-5, "Level/Level1", true)]
    [InlineData(int.MaxValue, "Level/Level40", true)]
    public void Any_stored_best_level_starts_a_level_and_is_left_as_stored(int stored, string played, bool outOfRange)
    {
        var rt = NewRuntime();
        // Stored before GameBoot.Start, so that the start finds it.
        rt.Prefs.SetInt(ProfileKeys.BestLevel, stored);
        GameBoot.Start(rt);
        rt.Step(Frame);
        using var scope = rt.Enter();
        var game = GameManager.Instance;
        Assert.Equal(40, game.MAX_LEVEL);
        Assert.NotNull(game.currentLevel);
        Assert.Equal(played, game.currentLevelPath);
        // The number is brought into range for choosing a level only; the stored value is not
        // overwritten.
        Assert.Equal(stored, rt.Prefs.GetInt(ProfileKeys.BestLevel, 1));
        var warnings = _lines.Where(l => l.Contains("\"bestLevel\"", StringComparison.Ordinal)).ToList();
        Assert.Equal(outOfRange ? 1 : 0, warnings.Count);
    }

    [Fact]
    public void Winning_the_last_level_says_the_track_is_done_now_and_the_next_start_replays_it()
    {
        var rt = NewRuntime();
        rt.Prefs.SetInt(ProfileKeys.BestLevel, 40);
        GameBoot.Start(rt);
        rt.Step(Frame);
        using (rt.Enter())
        {
            var game = GameManager.Instance;
            var won = game.currentLevel!;
            Assert.Equal("Level/Level40", game.currentLevelPath);
            // One EndGame per character stands in for the walkers reaching their goals, so no line
            // has to be drawn.
            for (int i = 0; i < won.characterControllers.Length; i++) rt.Events.EmitEventData(GameEvents.EndGame, true);
            // The level is removed a second after the win and the win menu opens; its Next finds no level left.
            var ui = UIManager.Instance;
            // At most 150 frames, or 2.5 seconds of game time, which covers the one-second wait;
            // the loop stops as soon as the menu is open.
            for (int i = 0; i < 150 && !ui.IsMenuOpen(WinMenuTemplate.Name); i++) rt.Step(Frame);
            Assert.Null(game.currentLevel);
            // Click returns false while the button cannot be clicked, so it is tried again each
            // frame for up to a second.
            for (int i = 0; i < 60 && !rt.Ui.Click("WinMenu/Next"); i++) rt.Step(Frame);
            rt.Step(Frame);
            Assert.True(ui.IsMenuOpen("TransitionModeMenu"));
            Assert.False(ui.IsMenuOpen(WinMenuTemplate.Name));
            Assert.Null(game.currentLevel);
            // One past the end is stored, which marks the track as finished.
            Assert.Equal(41, rt.Prefs.GetInt(ProfileKeys.BestLevel, 1));
        }

        // A fresh runtime on the same data folder reads what the first one saved. No number is set
        // here: the 41 checked below comes from the win above.
        var next = NewRuntime();
        GameBoot.Start(next);
        next.Step(Frame);
        using (next.Enter())
        {
            Assert.NotNull(GameManager.Instance.currentLevel);
            Assert.Equal("Level/Level40", GameManager.Instance.currentLevelPath);
            Assert.Equal(41, next.Prefs.GetInt(ProfileKeys.BestLevel, 1));
        }
    }

    [Theory]
    [InlineData("Level2147483647.json")] // the track's end + 1 would wrap: the start failed
    [InlineData("Level2000000000.json")] // the next level was looked for one number at a time, for ever
    [InlineData("Level10001.json")]
    public async Task A_file_numbered_past_the_last_level_a_track_may_have_is_refused_by_name(string name)
    {
        // The valid track is 1 to 3. Level3 is refused when read, which forces a search for
        // another level, and that search must not run on to the far number.
        var assets = LevelFolder.Make(_folder, ("Level1.json", LevelFolder.OneBoy), ("Level2.json", LevelFolder.OneBoy), ("Level3.json", "{}"), (name, "{}"));
        var rt = NewRuntime();
        rt.Prefs.SetInt(ProfileKeys.BestLevel, 3); // refused when read: the next level is looked for

        // The start runs as a task so that an endless search fails the test by timeout instead of
        // hanging it.
        var start = Task.Run(() =>
        {
            using var scope = rt.Enter();
            var game = GameBoot.Build(rt, assets);
            game.LoadLevel();
            return (game.MAX_LEVEL, game.currentLevelPath);
        });

        // A guard against a search that never ends; not a measure of speed.
        Assert.True(await Task.WhenAny(start, Task.Delay(TimeSpan.FromSeconds(30))) == start, "looking for the next level never ended");
        // Awaiting the finished task also rethrows anything the start threw, which WhenAny alone
        // would not show.
        Assert.Equal((3, "Level/Level2"), await start);
        Assert.Contains($"Error: Level/{name}: file name: expected Level followed by a number from 1 to {LevelLibrary.MaxLevelNumber}, without leading zeros", _lines);
    }

    private GameRuntime NewRuntime()
    {
        // The data folder lies inside _folder, so Dispose removes it too. The fixed seed keeps
        // runs alike.
        var rt = new GameRuntime(new GameRuntimeOptions { DataFolder = Path.Combine(_folder, "data"), Seed = 1 });
        rt.Log.AddSink((level, line) => _lines.Add($"{level}: {line}"));
        return rt;
    }
}
