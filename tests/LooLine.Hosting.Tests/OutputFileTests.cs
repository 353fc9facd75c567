/*
 * Covers the two helpers that guard report and screenshot files: Check tests a path ahead of time,
 * and Write runs the caller's writing action. Both report failure as a one-line reason and success
 * as null, so callers need no exception handling of their own.
 */
using LooLine.Hosting;

namespace LooLine.Hosting.Tests;

public sealed class OutputFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public OutputFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_writable_path_passes_the_check_and_is_left_as_it_was()
    {
        // Its parent folder does not exist yet; Check creates the folder but leaves no file in it.
        string fresh = Path.Combine(_dir, "new", "run.json");
        string kept = Path.Combine(_dir, "old.json");
        File.WriteAllText(kept, "yesterday's report");

        Assert.Null(OutputFile.Check(fresh, "the report"));
        Assert.Null(OutputFile.Check(kept, "the report"));

        Assert.False(File.Exists(fresh));
        Assert.True(Directory.Exists(Path.GetDirectoryName(fresh)));
        Assert.Equal("yesterday's report", File.ReadAllText(kept));
    }

    [Fact]
    public void A_folder_or_an_unwritable_place_is_refused_with_the_reason()
    {
        Assert.Equal($"cannot write the report {_dir}: it is a folder", OutputFile.Check(_dir, "the report"));
        // Linux's /proc takes no new files, even from root. Only the start is compared, as the
        // rest is the system's wording.
        Assert.StartsWith("cannot write the screenshot /proc/looline.png: ", OutputFile.Check("/proc/looline.png", "the screenshot"), StringComparison.Ordinal);
        // The refused check on _dir must not leave a trial file inside it.
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
    }

    [Fact]
    public void A_write_that_throws_is_returned_as_its_reason_and_a_good_one_as_null()
    {
        string path = Path.Combine(_dir, "shot.png");

        // The exception's text ends in a full stop and the returned reason does not, so Write
        // trims it.
        Assert.Equal($"cannot write the screenshot {path}: No space left on device", OutputFile.Write(path, "the screenshot", _ => throw new IOException("No space left on device.")));
        Assert.Null(OutputFile.Write(path, "the screenshot", full => File.WriteAllText(full, "picture")));
        Assert.Equal("picture", File.ReadAllText(path));
    }
}
