/*
 * Runs AtomicFile against real files in a folder of its own, checking which copy a read returns,
 * what stays on disk and what is logged. A write moves the current file to the previous-copy name.
 * A read tries the current file, then the previous copy, and moves bytes the decoder refuses to a
 * ".corrupt" name. xUnit builds a new instance for each test case, so the folder, the path and the
 * collected log lines start fresh.
 */
using System.Text;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Engine.Tests.Storage;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private readonly GameLog _log = new();
    private readonly string _path;

    public AtomicFileTests()
    {
        // TempFolder only computes its path, and the tests write some files directly with
        // File.WriteAllText, which needs the folder to exist.
        Directory.CreateDirectory(_temp.Path);
        _path = _temp.File("record.bin");
        // Lines are stored as "Level: text", which is why the tests can match on "Warning: " and
        // "Error: ".
        _log.AddSink((level, line) => _temp.Lines.Add($"{level}: {line}"));
    }

    public void Dispose() => _temp.Dispose();

    /// <summary>Accepts texts that start with "ok:".</summary>
    private static string Decode(byte[] bytes)
    {
        string text = Encoding.UTF8.GetString(bytes);
        // Throwing is how a decoder refuses bytes; the exception's message turns up in the log
        // line.
        return text.StartsWith("ok:", StringComparison.Ordinal) ? text : throw new InvalidDataException("no ok: prefix");
    }

    /// <summary>
    /// Null means that no copy could be decoded.
    /// </summary>
    private string? Read() => AtomicFile.TryRead(_path, 64, Decode, _log, out string? text) ? text : null;

    [Fact]
    public void A_write_replaces_the_file_and_keeps_the_previous_copy()
    {
        AtomicFile.WriteText(_path, "ok:1");
        // The first write has no earlier file to keep.
        Assert.False(File.Exists(_path + AtomicFile.PreviousSuffix));

        AtomicFile.WriteText(_path, "ok:2");

        Assert.Equal("ok:2", File.ReadAllText(_path));
        Assert.Equal("ok:1", File.ReadAllText(_path + AtomicFile.PreviousSuffix));
        Assert.False(File.Exists(_path + AtomicFile.TempSuffix));
        Assert.Equal("ok:2", Read());
        Assert.Empty(_temp.Lines);
    }

    [Fact]
    public void A_missing_file_falls_back_to_the_previous_copy_with_one_warning()
    {
        AtomicFile.WriteText(_path, "ok:1");
        AtomicFile.WriteText(_path, "ok:2");
        File.Delete(_path);

        Assert.True(AtomicFile.Exists(_path));
        Assert.Equal("ok:1", Read());
        Assert.Single(_temp.Lines);
        Assert.StartsWith("Warning: ", _temp.Lines[0]);
    }

    /// <summary>
    /// "ok" lacks the colon, so the decoder refuses it; the empty file is reported with a different
    /// problem, not the decoder's message.
    /// </summary>
    [Theory]
    [InlineData("", "it is empty or not a regular file")]
    [InlineData("ok", "no ok: prefix")]
    [InlineData("garbage", "no ok: prefix")]
    public void Undecodable_bytes_are_kept_aside_and_the_previous_copy_is_used(string torn, string problem)
    {
        AtomicFile.WriteText(_path, "ok:1");
        AtomicFile.WriteText(_path, "ok:2");
        File.WriteAllText(_path, torn);

        Assert.Equal("ok:1", Read());

        Assert.Equal(torn, File.ReadAllText(_path + AtomicFile.CorruptSuffix));
        // The bad file was moved, not copied, so the next write finds no current file to keep and
        // "ok:1" stays the previous copy.
        Assert.False(File.Exists(_path));
        var line = Assert.Single(_temp.Lines);
        Assert.StartsWith("Error: ", line);
        Assert.Contains(problem, line);
        Assert.Contains(AtomicFile.CorruptSuffix, line);

        // The next write does not turn the bad bytes into the previous copy.
        AtomicFile.WriteText(_path, "ok:3");
        Assert.Equal("ok:1", File.ReadAllText(_path + AtomicFile.PreviousSuffix));
    }

    [Fact]
    public void Every_corruption_is_kept_under_its_own_number_up_to_the_limit()
    {
        // The names are the bare suffix, then ".1" up to MaxKeptAside - 1. Two rounds more than
        // there are names make the last one be overwritten twice.
        for (int n = 0; n < AtomicFile.MaxKeptAside + 2; n++)
        {
            File.WriteAllText(_path, "bad:" + n);
            Assert.Null(Read());
        }

        Assert.Equal("bad:0", File.ReadAllText(_path + AtomicFile.CorruptSuffix));
        Assert.Equal("bad:1", File.ReadAllText(_path + AtomicFile.CorruptSuffix + ".1"));
        Assert.Equal("bad:8", File.ReadAllText(_path + AtomicFile.CorruptSuffix + ".8"));
        // The last number holds the newest once all are taken.
        Assert.Equal("bad:" + (AtomicFile.MaxKeptAside + 1), File.ReadAllText(_path + AtomicFile.CorruptSuffix + "." + (AtomicFile.MaxKeptAside - 1)));
        Assert.Equal(AtomicFile.MaxKeptAside, Directory.GetFiles(_temp.Path).Length);
        // The second read logs the numbered name; the semicolon shows that the name ends there.
        Assert.Contains(".corrupt.1;", _temp.Lines[1]);
    }

    [Fact]
    public void With_both_copies_undecodable_the_read_fails_with_one_error()
    {
        // WriteText does not check the content, so two writes leave "bad:1" as the previous copy
        // and "bad:2" as the current file.
        AtomicFile.WriteText(_path, "bad:1");
        AtomicFile.WriteText(_path, "bad:2");

        Assert.Null(Read());
        var line = Assert.Single(_temp.Lines);
        Assert.Contains("previous copy could not be read either", line);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_undecodable_previous_copy_is_kept_aside_too_so_later_writes_never_remove_it(bool fileMissing)
    {
        AtomicFile.WriteText(_path, "bad:1");
        AtomicFile.WriteText(_path, "bad:2");
        // A missing file and an undecodable one must both lead to the previous copy being tried
        // and moved aside.
        if (fileMissing) File.Delete(_path);

        Assert.Null(Read());
        var line = Assert.Single(_temp.Lines);
        Assert.Contains($"the previous copy could not be read either (no ok: prefix); it is kept as {_path}{AtomicFile.PreviousSuffix}{AtomicFile.CorruptSuffix}", line);

        // Two writes would have made the bad copy's place theirs.
        AtomicFile.WriteText(_path, "ok:3");
        AtomicFile.WriteText(_path, "ok:4");
        Assert.Equal("bad:1", File.ReadAllText(_path + AtomicFile.PreviousSuffix + AtomicFile.CorruptSuffix));
        Assert.Equal("ok:3", File.ReadAllText(_path + AtomicFile.PreviousSuffix));
    }

    [Fact]
    public void Nothing_on_disk_reads_as_nothing_without_a_log_line()
    {
        Assert.False(AtomicFile.Exists(_path));
        Assert.Null(Read());
        Assert.Null(AtomicFile.ReadText(_path, _log));
        Assert.Empty(_temp.Lines);
    }

    [Fact]
    public void A_temp_file_left_by_a_killed_writer_changes_nothing()
    {
        AtomicFile.WriteText(_path, "ok:1");
        // The leftover starts with "ok:" and would decode, so reading "ok:1" without a log line
        // shows that the temp file is not consulted. The next write must also cope with that name
        // being taken.
        File.WriteAllText(_path + AtomicFile.TempSuffix, "ok:half-writ");

        Assert.Equal("ok:1", Read());
        AtomicFile.WriteText(_path, "ok:2");
        Assert.Equal("ok:2", Read());
        Assert.Empty(_temp.Lines);
    }

    [Fact]
    public void Text_is_read_as_written_even_when_empty_and_delete_removes_every_copy()
    {
        AtomicFile.WriteText(_path, "héllo");
        AtomicFile.WriteText(_path, "");

        // A fallback would have given "héllo": for ReadText an empty file is valid content, while
        // null stands for no file.
        Assert.Equal("", AtomicFile.ReadText(_path, _log));

        AtomicFile.Delete(_path);
        Assert.False(AtomicFile.Exists(_path));
        Assert.Empty(Directory.GetFiles(_temp.Path));
    }
}
