/*
 * Checks where game data is stored and when the folder appears on disk. The platform, environment
 * lookup and home folder are passed to the DataFolder constructor, so the rules of three systems
 * can be tested on any one of them. The last test uses a whole runtime to show that reading
 * preferences leaves the disk alone.
 */
using System.Runtime.InteropServices;
using LooLine.Engine.Storage;

namespace LooLine.Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("linux", null, null, "/home/ann/.local/share/LooLine")]
    [InlineData("linux", "/data/xdg", null, "/data/xdg/LooLine")]
    [InlineData("linux", "relative/xdg", null, "/home/ann/.local/share/LooLine")]
    [InlineData("linux", "", null, "/home/ann/.local/share/LooLine")]
    [InlineData("osx", "/data/xdg", null, "/home/ann/Library/Application Support/LooLine")]
    [InlineData("windows", null, "/roaming", "/roaming/LooLine")]
    [InlineData("windows", null, null, "/home/ann/AppData/Roaming/LooLine")]
    public void The_default_folder_follows_the_conventions_of_each_system(string os, string? xdg, string? appData, string expected)
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["APPDATA"] = appData };
        // The lookup throws for a variable outside the dictionary, so only these two may be asked
        // for. Relative or empty XDG values fall back to the home folder.
        var folder = new DataFolder(null, "LooLine", OSPlatform.Create(os.ToUpperInvariant()), name => env[name], "/home/ann");

        // Both sides get the separators of the system running the test.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Path.Replace('/', Path.DirectorySeparatorChar));
    }

    [Fact]
    public void A_host_override_is_used_as_it_is_and_made_absolute()
    {
        // The lookup offers /xdg, which must lose to the override.
        var folder = new DataFolder("saves/here", "LooLine", OSPlatform.Linux, _ => "/xdg", "/home/ann");

        Assert.Equal(Path.GetFullPath("saves/here"), folder.Path);
    }

    [Fact]
    public void The_folder_is_made_by_the_first_write_not_by_reading()
    {
        using var temp = new TempFolder();
        var runtime = temp.NewRuntime();

        Assert.Equal(0, runtime.Prefs.GetInt("coin"));
        Assert.False(runtime.Prefs.HasKey("coin"));
        Assert.False(Directory.Exists(temp.Path));

        runtime.Prefs.SetInt("coin", 5);
        runtime.Step(1f / 60f);
        Assert.True(File.Exists(temp.File(PreferenceStore.FileName)));
        Assert.Empty(temp.Lines);
    }
}
