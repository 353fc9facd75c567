/*
 * Runs the launcher in process on real command lines and checks the exit code, the console lines
 * and the files a run leaves. Run puts a data folder of the test's own and a fixed seed before the
 * test's arguments and collects both console streams in string writers. FakePlatform takes the
 * place of the window: it counts window runs and font loads and keeps the session, so a test can
 * tell which host ran. Scenarios are written to a file in the test's folder first, because the
 * launcher takes a path.
 */
using System.Buffers.Binary;
using System.Text.Json;
using LooLine.Hosting;

namespace LooLine.Desktop.Tests;

public sealed class LauncherTests : IDisposable
{
    /// <summary>
    /// A new folder for each instance; xUnit makes one instance per test case, so no case sees
    /// another's files.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly FakePlatform _platform = new();
    private readonly StringWriter _output = new();
    private readonly StringWriter _errors = new();

    public LauncherTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string At(string name) => Path.Combine(_dir, name);

    private int Run(params string[] args) => new Launcher(_platform, _output, _errors).Run(["--data-dir", At("data"), "--seed", "1", .. args]);

    private string[] ErrorLines() => _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    private string Scenario(string json)
    {
        File.WriteAllText(At("s.json"), json);
        return At("s.json");
    }

    /// <summary>
    /// Reads the size from the PNG header: 8 bytes of signature, then 4 of chunk length and 4 of
    /// chunk type, put the big-endian width at byte 16 and the height at byte 20.
    /// </summary>
    private static (int Width, int Height) PngSize(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        return ((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(16)), (int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(20)));
    }

    [Theory]
    [InlineData("a bad option", ExitCodes.BadCommandLine)]
    [InlineData("the help", ExitCodes.Ok)]
    [InlineData("a failed scenario", ExitCodes.ScenarioFailed)]
    public void A_console_that_cannot_be_written_loses_its_lines_never_the_exit_code(string run, int expected)
    {
        // Both streams on a full disk: every write fails.
        var full = new DeferredConsoleWriter(() => new FullDiskWriter());
        // The last run waits for a win that nothing in it plays for, so its half-second timeout
        // fails the scenario.
        string[] args = run switch
        {
            "a bad option" => ["--fast"],
            "the help" => ["--help"],
            _ => ["--headless", "--level", "1", "--script", Scenario("""[{"until": "won", "timeout": 0.5}]""")],
        };

        // Built here and not through Run, which would hand the launcher string writers that take
        // every line.
        Assert.Equal(expected, new Launcher(_platform, full, full).Run(["--data-dir", At("data"), .. args]));
    }

    [Fact]
    public void Headless_runs_its_frames_without_a_window_and_pictures_the_last_one()
    {
        int code = Run("--headless", "--frames", "5", "--screenshot", At("shot.png"), "--report", At("run.json"));

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(0, _platform.WindowRuns);
        // The headless picture is painted in software and needs the font, loaded once; the
        // windowed run below must not load it.
        Assert.Equal(1, _platform.FontsLoaded);
        Assert.Equal((540, 960), PngSize(At("shot.png")));
        using var report = JsonDocument.Parse(File.ReadAllText(At("run.json")));
        Assert.Equal(5, report.RootElement.GetProperty("frames").GetInt32());
    }

    [Fact]
    public void Without_headless_the_window_gets_the_game_its_frames_and_the_screenshot()
    {
        // The fake window would go on for up to 600 frames; only the session being over after 3
        // ends it sooner.
        int code = Run("--frames", "3", "--level", "2", "--screenshot", At("shot.png"));

        Assert.Equal(ExitCodes.Ok, code);
        Assert.Equal(1, _platform.WindowRuns);
        // Existence is all that can be checked: the fake window writes just the four signature
        // bytes, with no size to read.
        Assert.True(File.Exists(At("shot.png")), "The window was not asked for the last frame's picture.");
        Assert.Equal(0, _platform.FontsLoaded);
        // Three frames in, the window shows the loading screen; the level comes once loading is over.
        Assert.Equal((3, "Consent"), (_platform.Session!.Frames, _platform.Session.Probe.Startup));
        Assert.Equal(At("data"), _platform.Session.Runtime.DataFolder.Path);
    }

    [Fact]
    public void Without_a_display_the_window_is_not_tried_and_the_player_is_told_of_headless()
    {
        _platform.NoWindow = "no display: DISPLAY is not set";

        int code = Run("--frames", "3");

        Assert.Equal(ExitCodes.Crashed, code);
        Assert.Equal(0, _platform.WindowRuns);
        // The platform gives only the reason; the launcher adds its prefix and the hint about
        // --headless.
        Assert.Equal(new[] { "LooLine: no display: DISPLAY is not set; --headless runs without a window" }, ErrorLines());
    }

    [Fact]
    public void The_sound_export_writes_every_clip_as_wav_with_its_figures_and_starts_no_game()
    {
        Assert.Equal(ExitCodes.Ok, Run("--export-sounds", At("sounds")));

        Assert.Equal(0, _platform.WindowRuns);
        Assert.Equal("", _errors.ToString());
        var lines = _output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The space after the name comes from padding it to 20 columns, and a line ends in "ok"
        // only when the clip has no problems.
        Assert.Contains(lines, l => l.StartsWith("Hit 3 ", StringComparison.Ordinal) && l.EndsWith("ok", StringComparison.Ordinal) && l.Contains("rms", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("Musics/Music2 ", StringComparison.Ordinal) && l.EndsWith("ok", StringComparison.Ordinal));
        // The summary comes last. A missing clip counts as outside too, so zero also means that no
        // catalogued clip was absent.
        Assert.EndsWith("0 outside the limits", lines[^1], StringComparison.Ordinal);
        Assert.True(File.Exists(At("sounds/Hit 3.wav")));
        // The slash in the clip's name became an underscore. Mono 16-bit samples take two bytes,
        // so 60 seconds at 44100 a second are 5,292,000 bytes.
        Assert.True(new FileInfo(At("sounds/Musics_Music1.wav")).Length > 60 * 44100 * 2, "a tune of at least a minute");
    }

    [Fact]
    public void A_headless_run_makes_its_sounds_before_it_starts_so_its_report_lists_the_same_ones_every_time()
    {
        // Start-up has to be cleared before the level can be played: consent, then the ad, then
        // loading. Only then does the one-second upward stroke count towards the win.
        string script = Scenario("""
            [ {"consent": "allow"}, {"click": "AdClose", "timeout": 30}, {"until": "loaded", "timeout": 5}, {"wait": 0.5},
              {"draw": [[0, -5], [0, 5]], "seconds": 1}, {"until": "won", "timeout": 10} ]
            """);

        // The game opens on the home screen; the level is asked for.
        Assert.Equal(ExitCodes.Ok, Run("--headless", "--level", "1", "--script", script, "--report", At("run.json")));

        using var report = JsonDocument.Parse(File.ReadAllText(At("run.json")));
        var sounds = report.RootElement.GetProperty("sounds").EnumerateArray().Select(s => s.GetProperty("clip").GetString()).ToList();
        // Either variant will do here and for the walk; order matters only for the last sound,
        // checked at the end.
        Assert.Contains(sounds, s => s is "Drawing1" or "Drawing2");
        Assert.Contains(sounds, s => s is "Walk1" or "Walk2");
        Assert.Contains("Footstep", sounds);
        Assert.Equal("Star3", sounds[^1]);
    }

    [Fact]
    public void Help_prints_the_usage_and_starts_nothing()
    {
        Assert.Equal(ExitCodes.Ok, Run("--help"));

        Assert.StartsWith("Usage: LooLine", _output.ToString(), StringComparison.Ordinal);
        Assert.Equal(0, _platform.WindowRuns);
        // Run passed a data folder even so; its absence shows that the help was answered before
        // anything was created there.
        Assert.False(Directory.Exists(At("data")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_level_past_the_last_is_a_bad_command_line_in_either_host(bool headless)
    {
        string[] args = headless ? ["--headless", "--frames", "3", "--level", "999"] : ["--frames", "3", "--level", "999"];

        int code = Run(args);

        Assert.Equal(ExitCodes.BadCommandLine, code);
        // The level count is matched as any number, so adding levels does not break the test.
        Assert.Matches(@"^LooLine: --level 999 is out of range \(the game has \d+ levels\)$", Assert.Single(ErrorLines()));
    }

    [Theory]
    [InlineData("--report", "folder")]
    [InlineData("--screenshot", "folder")]
    [InlineData("--screenshot", "/proc/looline-shot.png")]
    [InlineData("--report", "/proc/looline-run.json")]
    public void An_output_path_that_cannot_be_written_is_refused_before_the_game_starts(string option, string path)
    {
        // "folder" stands for an existing directory, which cannot be opened as a file; under /proc
        // the parent exists but takes no new files.
        string where = path == "folder" ? At("out") : path;
        Directory.CreateDirectory(At("out"));

        int code = Run("--headless", "--frames", "3", option, where);

        Assert.Equal(ExitCodes.BadCommandLine, code);
        Assert.StartsWith($"LooLine: {option}: ", Assert.Single(ErrorLines()), StringComparison.Ordinal);
        // The log in the data folder serves as the sign of a started game.
        Assert.False(File.Exists(Path.Combine(At("data"), LogFile.FileName)), "The game started.");
        // Checking the path must not leave a trial file behind either.
        Assert.Empty(Directory.GetFileSystemEntries(At("out")));
    }

    [Theory]
    [InlineData(true, "/proc/looline-step.png")]
    [InlineData(false, "/proc/looline-step.png")]
    [InlineData(true, "folder")]
    public void A_screenshot_step_that_cannot_be_written_fails_the_scenario_with_one_line(bool headless, string path)
    {
        string where = path == "folder" ? At("out") : path;
        Directory.CreateDirectory(At("out"));
        // With two dollar signs, single braces are plain JSON and double ones insert a value;
        // serialising the path quotes and escapes it.
        string script = Scenario($$"""[{"screenshot": {{JsonSerializer.Serialize(where)}}}, {"wait": 1}]""");
        string[] args = headless ? ["--headless", "--script", script, "--report", At("run.json")] : ["--script", script, "--report", At("run.json")];

        int code = Run(args);

        Assert.Equal(ExitCodes.ScenarioFailed, code);
        string line = Assert.Single(ErrorLines());
        Assert.StartsWith($"LooLine: step 1 ({{\"screenshot\": {JsonSerializer.Serialize(where)}}}): cannot write the screenshot ", line, StringComparison.Ordinal);
        using var report = JsonDocument.Parse(File.ReadAllText(At("run.json")));
        // The report holds the same sentence as the console, less the "LooLine: " prefix.
        Assert.Equal(line["LooLine: ".Length..], report.RootElement.GetProperty("scenario").GetProperty("failure").GetString());
    }

    [Fact]
    public void A_bad_option_is_one_line_and_exit_code_2()
    {
        Assert.Equal(ExitCodes.BadCommandLine, Run("--fast"));

        Assert.Equal(new[] { "LooLine: unknown option '--fast' (try --help)" }, ErrorLines());
    }

    /// <summary>
    /// Overriding the single-character write is enough, since the base class's other writes end up
    /// in it.
    /// </summary>
    private sealed class FullDiskWriter : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
