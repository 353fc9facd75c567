/*
 * Checks how a window placement is saved, loaded from the data folder and fitted onto the
 * monitors. The loading tests put something at FilePath, call WindowPlacement.Load, and expect the
 * default placement plus a warning whenever the content or the kind of file is unacceptable.
 * Warnings reach the tests through a log sink that fills _warnings. The fitting tests touch no
 * file: they call FitTo with made-up screen areas.
 */
using System.Runtime.InteropServices;
using LooLine.Engine.Runtime;
using LooLine.Hosting.Window;

namespace LooLine.Hosting.Tests.Window;

public sealed partial class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own folder and its own
    /// warning list.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly GameRuntime _runtime;
    private readonly List<string> _warnings = new();

    public WindowPlacementTests()
    {
        _runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _dir });
        // The level is ignored, so an empty list means that nothing at all was logged since this
        // point.
        _runtime.Log.AddSink((level, message) => _warnings.Add(message));
    }

    public void Dispose()
    {
        // A test may end without the folder existing, and Directory.Delete throws on a missing
        // one.
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string FilePath => Path.Combine(_dir, WindowPlacement.FileName);

    /// <summary>
    /// Returns 0 on success. The import is resolved at the first call, so tests that return early
    /// on Windows never need libc there.
    /// </summary>
    [LibraryImport("libc", EntryPoint = "mkfifo", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int MakeFifo(string path, uint mode);

    [Fact]
    public void A_saved_placement_comes_back_and_a_first_run_gets_the_default()
    {
        // No file exists yet; the empty warning list at the end shows that this case is silent
        // too.
        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));

        new WindowPlacement(-20, 40, 700, 1200, true).Save(_runtime.DataFolder);

        Assert.Equal(new WindowPlacement(-20, 40, 700, 1200, true), WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// The rows are no numbers at all, too few numbers, a width of 100 and a height of 99999.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("1 2 3")]
    [InlineData("0 0 100 960")]
    [InlineData("0 0 540 99999")]
    public void A_damaged_file_gives_the_default_window_and_a_warning(string text)
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(FilePath, text);

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Contains(_warnings, w => w.Contains("not a window placement", StringComparison.Ordinal));
    }

    [Fact]
    public void A_file_over_4_KB_is_refused_before_it_is_read()
    {
        Directory.CreateDirectory(_dir);
        // The text starts with a well-formed placement and has 11 + 5000 = 5011 bytes, so its size
        // is what gets it refused.
        File.WriteAllText(FilePath, "0 0 540 960" + new string(' ', 5000));

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Contains(_warnings, w => w.Contains("more than the 4096 allowed", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_pipe_in_the_files_place_is_refused_without_waiting_for_a_writer()
    {
        if (OperatingSystem.IsWindows()) return;
        Directory.CreateDirectory(_dir);
        // C# has no octal literals, so the mode 644 is parsed in base 8.
        Assert.Equal(0, MakeFifo(FilePath, Convert.ToUInt32("644", 8)));

        var load = Task.Run(() => WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        // Opening a pipe for reading normally blocks until a writer opens it, so the load runs as
        // a task raced against ten seconds; a hang then fails the test instead of stalling the
        // run.
        bool done = await Task.WhenAny(load, Task.Delay(TimeSpan.FromSeconds(10))) == load;
        if (!done) await File.WriteAllTextAsync(FilePath, ""); // lets a blocked reader go

        Assert.True(done, "Reading the placement waited on a pipe.");
        Assert.Equal(WindowPlacement.Default, await load);
        Assert.Contains(_warnings, w => w.Contains("not a window placement", StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_in_the_files_place_is_not_followed()
    {
        if (OperatingSystem.IsWindows()) return; // links need privileges there
        Directory.CreateDirectory(_dir);
        string elsewhere = Path.Combine(_dir, "elsewhere.txt");
        // The target holds a valid placement, so following the link would return 10 20 700 1200
        // and not the default.
        File.WriteAllText(elsewhere, "10 20 700 1200");
        File.CreateSymbolicLink(FilePath, elsewhere);

        Assert.Equal(WindowPlacement.Default, WindowPlacement.Load(_runtime.DataFolder, _runtime.Log));
        Assert.Contains(_warnings, w => w.Contains("is a link to", StringComparison.Ordinal));
    }

    private static readonly ScreenArea Monitor = new(0, 0, 1280, 1024);

    /// <summary>
    /// Size is limited first, then position. In the second row x becomes 1280 - 540 = 740 and y
    /// becomes 1024 - 960 = 64.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 16384, 16384, 0, 0, 1280, 1024)]     // larger than the screen
    [InlineData(5000, 5000, 540, 960, 740, 64, 540, 960)] // off every screen
    [InlineData(-300, 100, 540, 900, 0, 100, 540, 900)]   // half off the left edge
    [InlineData(100, 50, 540, 960, 100, 50, 540, 960)]    // on the screen: kept
    public void A_placement_is_fitted_onto_the_screen(int x, int y, int w, int h, int fx, int fy, int fw, int fh)
    {
        var fitted = new WindowPlacement(x, y, w, h, true).FitTo(new[] { Monitor });

        Assert.Equal(new WindowPlacement(fx, fy, fw, fh, true), fitted);
    }

    [Fact]
    public void A_placement_on_the_second_screen_stays_there_and_one_without_a_position_keeps_none()
    {
        var monitors = new[] { Monitor, new ScreenArea(1280, 0, 1920, 1080) };

        // The second screen spans x from 1280 to 3200, and 1500 + 540 = 2040 lies inside it, so
        // nothing moves.
        Assert.Equal(new WindowPlacement(1500, 50, 540, 960, true), new WindowPlacement(1500, 50, 540, 960, true).FitTo(monitors));
        // Without a position the size is still cut to a screen, but the flag stays false.
        Assert.Equal(new WindowPlacement(0, 0, 1280, 1024, false), new WindowPlacement(0, 0, 16384, 16384, false).FitTo(monitors));
        // With no screens to fit to, the placement comes back unchanged.
        Assert.Equal(new WindowPlacement(7, 8, 540, 960, true), new WindowPlacement(7, 8, 540, 960, true).FitTo(Array.Empty<ScreenArea>()));
    }
}
