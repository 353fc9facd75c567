/*
 * Puts good and bad level files in a temporary assets folder and checks that LevelLibrary reports
 * the bad ones while the good ones still load. The first two theories hand a kind of damage to
 * Refused, which spoils the folder, registers it, then loads levels; the third takes away read
 * permission instead. Registration must come before loading, as names are judged in the first step
 * and contents in the second. Log lines gather in _lines through a sink added by the constructor,
 * and Dispose removes the folder.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using LooLine.Engine.Runtime;
using LooLine.Game.Content.Levels;

namespace LooLine.Game.Tests.Content;

/// <summary>
/// No level file can stop the game: a badly named one is refused at start-up, a bad one when its
/// level is first loaded, each with one line naming it, and the others load.
/// </summary>
public sealed class LevelLibraryTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly GameRuntime _runtime = new();
    private readonly List<string> _lines = new();

    /// <summary>
    /// The sink puts the log level in front of each line, which is why the checks look for text
    /// starting with "Error: ".
    /// </summary>
    public LevelLibraryTests() => _runtime.Log.AddSink((level, line) => _lines.Add($"{level}: {line}"));

    public void Dispose()
    {
        var level = Path.Combine(_root, "assets", "Level");
        // A folder left with mode None could not be listed, so the recursive delete below would
        // fail; its owner's rights are given back first. Windows has no such modes and would
        // throw.
        if (!OperatingSystem.IsWindows() && Directory.Exists(level)) File.SetUnixFileMode(level, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        if (Directory.Exists(_root)) Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("leading zero", "Level/Level05.json: file name: expected Level followed by a number from 1 to 10000, without leading zeros")]
    [InlineData("too large", "Level/Level5.json: larger than 1 MB")]
    public void A_misnamed_or_huge_file_is_refused_by_name_and_the_rest_load(string kind, string line) => Refused(kind, line);

    [UnixTheory]
    [InlineData("fifo", "Level/Level5.json: not a regular file")]
    [InlineData("link to a device", "Level/Level5.json: not a regular file")]
    [InlineData("link to nothing", "Level/Level5.json: not a regular file")]
    public void A_file_that_is_not_a_regular_file_is_refused_unread(string kind, string line) => Refused(kind, line);

    [UnixTheory(NotAsRoot = true)]
    [InlineData("Level2.json", "Level/Level2.json: cannot be read")]
    [InlineData("", "Level: folder cannot be read")]
    [UnsupportedOSPlatform("windows")]
    public void An_unreadable_file_or_folder_is_refused_by_name(string locked, string line)
    {
        var assets = LevelFolder.Make(_root, ("Level1.json", LevelFolder.OneBoy), ("Level2.json", LevelFolder.OneBoy));
        File.SetUnixFileMode(Path.Combine(assets, "Level", locked), UnixFileMode.None);
        bool folder = locked.Length == 0;

        // RegisterAll returns how many entries it refused. A locked file still counts 0 here,
        // because registration goes by names; a locked folder counts 1.
        Assert.Equal(folder ? 1 : 0, LevelLibrary.RegisterAll(_runtime.Assets, _runtime.Log, assets));
        Assert.Equal(!folder, _runtime.Assets.Load("Level/Level1") != null);
        Assert.Null(_runtime.Assets.Load("Level/Level2"));
        // Assert.Single wants exactly one match, so both a missing line and a repeated one fail.
        Assert.Single(_lines, l => l.StartsWith("Error: " + line, StringComparison.Ordinal));
    }

    /// <summary>
    /// Level5.json starts out good in each case, and the switch then spoils it or, for "leading
    /// zero", adds a bad neighbour. The line must appear once over the whole run, whichever step
    /// logs it.
    /// </summary>
    private void Refused(string kind, string line)
    {
        var assets = LevelFolder.Make(_root, ("Level1.json", LevelFolder.OneBoy), ("Level5.json", LevelFolder.OneBoy));
        var level = Path.Combine(assets, "Level");
        var five = Path.Combine(level, "Level5.json");
        switch (kind)
        {
            case "leading zero":
                // Level5.json stays beside it untouched, so level 5 must still load although
                // Level05.json is refused.
                File.WriteAllText(Path.Combine(level, "Level05.json"), LevelFolder.OneBoy);
                break;
            case "too large":
                // Trailing blanks are legal JSON, so size alone is wrong with this file: it is
                // MaxBytes plus the length of the level text.
                File.WriteAllText(five, LevelFolder.OneBoy + new string(' ', LevelFileText.MaxBytes));
                break;
            case "fifo":
                File.Delete(five);
                // Waiting for mkfifo to exit makes sure the pipe exists before registration.
                // Opening it to read would block, as nothing ever writes to it.
                using (var mkfifo = Process.Start("mkfifo", five)) mkfifo.WaitForExit();
                break;
            case "link to a device":
                File.Delete(five);
                // /dev/zero never ends, so code that read the link to its end would hang.
                File.CreateSymbolicLink(five, "/dev/zero");
                break;
            case "link to nothing":
                File.Delete(five);
                File.CreateSymbolicLink(five, Path.Combine(level, "gone.json"));
                break;
        }

        // Only a name is refused at start-up; what is in a file is read when its level is loaded.
        bool byName = kind == "leading zero";
        Assert.Equal(byName ? 1 : 0, LevelLibrary.RegisterAll(_runtime.Assets, _runtime.Log, assets));
        Assert.Equal(byName, _lines.Exists(l => l.StartsWith("Error: " + line, StringComparison.Ordinal)));
        // The name stays registered even when the file behind it will be refused on loading.
        Assert.True(_runtime.Assets.Exists("Level/Level5"));

        Assert.NotNull(_runtime.Assets.Load("Level/Level1"));
        Assert.Equal(byName, _runtime.Assets.Load("Level/Level5") != null);
        Assert.Equal(byName, _runtime.Assets.Load("Level/Level5") != null); // a second load reads nothing again
        Assert.Single(_lines, l => l.StartsWith("Error: " + line, StringComparison.Ordinal));
    }
}
