/*
 * Checks how LogFile splits the runtime's log between a file and an error stream, and that trouble
 * with the file never reaches the game. Some tests hand LogFile a writer directly, to inspect its
 * lines or make it fail; others call LogFile.Open on a real data folder to see what it does with
 * whatever already stands at the log's path. Errors are collected in one StringWriter per test and
 * read back through ErrorLines.
 */
using System.Text;
using LooLine.Engine.Runtime;
using LooLine.Hosting;

namespace LooLine.Hosting.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));
    private readonly StringWriter _errors = new();

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The data folder is a subfolder, which leaves room in _dir for files outside it, such as a
    /// link's target.
    /// </summary>
    private GameRuntime Runtime() => new(new GameRuntimeOptions { DataFolder = Path.Combine(_dir, "data") });

    /// <summary>
    /// Dropping empty entries removes the blank piece that follows the final line break.
    /// </summary>
    private string[] ErrorLines() => _errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>A disk with no room left: every write and flush fails.</summary>
    private sealed class FullDisk : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;

        /// <summary>
        /// The base TextWriter sends its string and line overloads down to this one, so overriding
        /// it makes them all fail.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");

        public override void Flush() => throw new IOException("No space left on device");
    }

    [Fact]
    public void The_error_stream_gets_warnings_and_errors_as_plain_lines_and_the_file_gets_every_line_with_its_frame()
    {
        var runtime = Runtime();
        var file = new StringWriter();
        using (new LogFile(runtime, file, _errors))
        {
            // Three steps put the frame counter at 3, the number expected at the start of the
            // file's lines.
            for (int i = 0; i < 3; i++) runtime.Step(1f / 60f);
            runtime.Log.Debug("level 1 loaded");
            runtime.Log.Warning("no audio device could be opened; the game runs silent");
            runtime.Log.Error("Level 'Level/Level9' does not exist.");
        }

        // The debug line is absent here, and only the error carries a level word; a warning
        // follows the prefix directly.
        Assert.Equal(new[] { "LooLine: no audio device could be opened; the game runs silent", "LooLine: error: Level 'Level/Level9' does not exist." }, ErrorLines());
        // The frame is right-aligned to six places and the level padded to seven, which keeps
        // messages in one column. The StringWriter still returns its text after being disposed.
        Assert.Contains("     3 Debug   level 1 loaded", file.ToString(), StringComparison.Ordinal);
        Assert.Contains("     3 Warning no audio device could be opened; the game runs silent", file.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_full_disk_is_said_once_and_never_stops_the_game()
    {
        var runtime = Runtime();
        var log = new LogFile(runtime, new FullDisk(), _errors);

        // Several messages, a step and the disposal each give the failing writer a chance to
        // throw; an exception from any of them would fail the test.
        runtime.Log.Warning("first");
        runtime.Log.Debug("quiet");
        runtime.Log.Error("second");
        runtime.Step(1f / 60f);
        log.Dispose();

        var lines = ErrorLines();
        // Exactly one complaint about the file is allowed, while the messages themselves still
        // reach the error stream.
        Assert.Single(lines, l => l.StartsWith("LooLine: cannot write the log ", StringComparison.Ordinal));
        Assert.Contains("LooLine: first", lines);
        Assert.Contains("LooLine: error: second", lines);
    }

    [Fact]
    public void A_link_planted_at_the_log_is_replaced_by_a_file_and_its_target_kept()
    {
        if (OperatingSystem.IsWindows()) return; // links need privileges there
        var runtime = Runtime();
        // Creates the parent _dir along with the data folder, so it must run before the target and
        // the link are made.
        runtime.DataFolder.EnsureExists();
        string target = Path.Combine(_dir, "precious.txt");
        File.WriteAllText(target, "keep me");
        string log = runtime.DataFolder.GetPath(LogFile.FileName);
        File.CreateSymbolicLink(log, target);

        using (LogFile.Open(runtime, _errors)) runtime.Log.Warning("started");

        Assert.Equal("keep me", File.ReadAllText(target));
        // A null LinkTarget means the path is now an ordinary file. Writing through the link would
        // instead have overwritten the target.
        Assert.Null(new FileInfo(log).LinkTarget);
        Assert.Contains("started", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [Fact]
    public void A_folder_in_the_logs_place_leaves_the_error_stream_only()
    {
        var runtime = Runtime();
        // A folder with the log's name makes opening the file fail.
        Directory.CreateDirectory(runtime.DataFolder.GetPath(LogFile.FileName));

        using (LogFile.Open(runtime, _errors)) runtime.Log.Warning("started");

        var lines = ErrorLines();
        // The complaint comes first because it is raised on opening, before any message is logged.
        Assert.StartsWith("LooLine: cannot write the log ", lines[0], StringComparison.Ordinal);
        Assert.Equal("LooLine: started", lines[^1]);
    }
}
