using LooLine.Engine.Storage;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Draw;
using static LooLine.Game.Tests.Draw.Levels;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// A disk with no room left: every write fails. The game plays on with its progress in memory,
/// says so once per file, tries again at the next change, and the progress reaches the disk as
/// soon as there is room.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void Two_wins_on_a_full_disk_are_kept_said_once_and_written_when_there_is_room()
    {
        var profile = UserConfig.Instance;
        profile.Init();
        var gm = GameManager.Instance;
        _f.EndFrame();
        _f.Disk.IsFull = true;

        for (int win = 2; win <= 3; win++)
        {
            profile.CurLevel = win;
            profile.Coin += 10;
            gm.petModData.FinishCurrentLevel();
            _f.EndFrame();
        }
        int tries = _f.Disk.Writes;
        for (int i = 0; i < 30; i++) _f.EndFrame();

        Assert.Equal(tries, _f.Disk.Writes); // nothing changed, so nothing is tried again each frame
        Assert.Equal((3, 20, 2), (profile.bestLevel, profile.coin, gm.petModData.currentLevelId));
        Assert.Equal(2, _f.Lines.Count);
        Assert.Contains(_f.Lines, l => l.StartsWith("Error: Preferences could not be written", StringComparison.Ordinal) && l.Contains("No space left"));
        Assert.Contains(_f.Lines, l => l.StartsWith("Error: Could not save", StringComparison.Ordinal) && l.Contains("PetModData.voP"));

        _f.Disk.IsFull = false;
        profile.SkinMaleUsing = 2;
        gm.petModData.UserSkinSet(1);
        _f.EndFrame();
        Assert.Equal(2, _f.Lines.Count(l => l.StartsWith("Warning: ", StringComparison.Ordinal) && l.Contains("again")));

        _f.Crash(); // only what is on disk counts now
        var after = UserConfig.Instance;
        after.Init();
        Assert.Equal((3, 20, 2), (after.bestLevel, after.coin, after.skinMaleUsing));
        Assert.Equal((2, 1), (GameManager.Instance.petModData.currentLevelId, GameManager.Instance.petModData.currentSkinId));
    }

    [Fact]
    public void A_level_won_while_the_preferences_cannot_be_written_plays_on_and_is_written_at_quit()
    {
        using var d = new PlayDriver();
        var lines = new List<string>();
        d.Runtime.Log.AddSink((level, line) => lines.Add($"{level}: {line}"));
        string blocker = d.Runtime.Prefs.FilePath + AtomicFile.TempSuffix;
        Directory.CreateDirectory(blocker); // no temp file can be made: every write fails

        var level = d.Load(OneBoy());
        d.Draw(BoyStart, BoyGoal);
        Assert.True(d.Until(() => level.IsWon, 4f));
        d.AdvanceSeconds(1.5f);

        Assert.Equal(new[] { true }, d.Outcomes);
        using (d.Runtime.Enter()) Assert.Equal(2, UserConfig.Instance.bestLevel);
        Assert.Contains("could not be written", Assert.Single(lines, l => !l.StartsWith("Debug: ", StringComparison.Ordinal)));

        Directory.Delete(blocker);
        d.Runtime.Quit();
        Assert.Contains("\"bestLevel\":2", File.ReadAllText(d.Runtime.Prefs.FilePath));
    }
}
