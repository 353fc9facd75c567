/*
 * Saves two generations of a record or of the preferences, puts something unreadable in the newest
 * file's place, and checks what a second runtime on the same folder reads back. Save and ReadBack
 * branch on Reader, so one test body covers both stores. Two saves have to come first: they leave
 * value 2 in the main file and value 1 in the previous copy. The log is cleared just before the
 * read, so the single line asserted can only come from that read.
 */
using System.Runtime.Versioning;
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Content;
using LooLine.Game.Qelt;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// What sits in place of a record or the preference file is read only when it is a regular file
/// within its size limit. Anything else is refused unread, with one line, and the previous copy
/// or a fresh start takes its place: nothing hangs the start, fills the memory or is touched
/// outside the data folder.
/// </summary>
public sealed class RefusedFileTests : IDisposable
{
    private readonly ProgressFixture _f = new();
    /// <summary>
    /// Lies beside the fixture's folder, not in it, so a link to a file here leads out of the data
    /// folder. The fixture does not delete it; Dispose below does.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public RefusedFileTests() => Directory.CreateDirectory(_outside);

    public enum Reader
    {
        Record,
        Preferences,
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    public static TheoryData<Reader, string, string> Entries()
    {
        var data = new TheoryData<Reader, string, string>();
        foreach (var reader in new[] { Reader.Record, Reader.Preferences })
        {
            // The planted file is one byte over the limit, the smallest size that must be refused.
            // With a limit of 100 the line would read "is 101 bytes, more than the 100 allowed".
            int limit = reader == Reader.Record ? SaveLoadSystem.MaxRecordBytes : PreferenceStore.MaxFileBytes;
            data.Add(reader, "larger than its limit", $"is {limit + 1} bytes, more than the {limit} allowed");
            data.Add(reader, "a FIFO", "it is empty or not a regular file");
            data.Add(reader, "a link to /dev/zero", "is a link to /dev/zero");
            // The target's path is new for each test instance, so this static row can only expect
            // the words before it.
            data.Add(reader, "a link to a good copy outside", "is a link to");
        }
        return data;
    }

    [UnixTheory]
    [MemberData(nameof(Entries))]
    public void A_refused_file_is_moved_aside_and_the_previous_copy_is_used(Reader reader, string entry, string line)
    {
        string path = reader == Reader.Record ? _f.File("UserData.voP") : _f.Runtime.Prefs.FilePath;
        Save(reader, 1);
        Save(reader, 2);
        string outsideCopy = Path.Combine(_outside, "copy");
        File.Copy(path, outsideCopy);
        // Compared again at the end, to show that moving the link aside left its target as it was.
        byte[] outsideBytes = File.ReadAllBytes(outsideCopy);
        File.Delete(path);
        Plant(entry, path, reader == Reader.Record ? SaveLoadSystem.MaxRecordBytes : PreferenceStore.MaxFileBytes, outsideCopy);
        _f.Lines.Clear();

        // The main file held 2 and so does the copy outside, so a result of 1 can only come from
        // the previous copy: the link was not followed.
        Assert.Equal(1, WithinSeconds(() => ReadBack(reader)));

        var logged = Assert.Single(_f.Lines);
        Assert.Contains(line, logged);
        Assert.Contains("using the previous copy", logged);
        // What was moved may itself be a link, so a link target counts as present too, whatever
        // Exists says about it.
        Assert.True(new FileInfo(path + AtomicFile.CorruptSuffix).Exists || new FileInfo(path + AtomicFile.CorruptSuffix).LinkTarget != null);
        Assert.Equal(outsideBytes, File.ReadAllBytes(outsideCopy));
    }

    /// <summary>
    /// Root can open a file whatever its mode bits say, so under root the refusal would not happen.
    /// </summary>
    [UnixTheory(NotAsRoot = true)]
    [InlineData(Reader.Record)]
    [InlineData(Reader.Preferences)]
    [UnsupportedOSPlatform("windows")]
    public void A_file_that_cannot_be_opened_is_moved_aside_so_later_writes_never_remove_it(Reader reader)
    {
        string path = reader == Reader.Record ? _f.File("UserData.voP") : _f.Runtime.Prefs.FilePath;
        Save(reader, 1);
        Save(reader, 2);
        // Holds value 2, and has to be read before the mode is taken away on the next line.
        byte[] newest = File.ReadAllBytes(path);
        File.SetUnixFileMode(path, UnixFileMode.None);
        _f.Lines.Clear();

        Assert.Equal(1, ReadBack(reader));
        var logged = Assert.Single(_f.Lines);
        Assert.Contains("could not be read", logged);
        Assert.Contains($"kept as {path}{AtomicFile.CorruptSuffix}", logged);

        // Two writes after it would have replaced it and then dropped it as the previous copy.
        Save(reader, 3);
        Save(reader, 4);
        string aside = path + AtomicFile.CorruptSuffix;
        // A rename keeps the mode, so the file set aside is still closed to the test until its
        // permissions are given back.
        File.SetUnixFileMode(aside, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        Assert.Equal(newest, File.ReadAllBytes(aside));
    }

    [Fact]
    public void The_game_starts_afresh_with_a_fifo_in_place_of_every_file()
    {
        foreach (string name in new[] { PreferenceStore.FileName, "UserData.voP", "PetModData.voP", "QeltData.voP" }) DiskEntries.Fifo(_f.File(name));
        // Starts again without ending the first runtime, whose end would write anything still
        // pending.
        _f.Crash();

        var (brushes, level) = WithinSeconds(() =>
        {
            // WithinSeconds runs this on another thread, while the fixture made its runtime
            // current on the test's own. It has to be entered here before Instance is used.
            using var scope = _f.Runtime.Enter();
            var profile = UserConfig.Instance;
            profile.Init();
            var gm = GameManager.Instance;
            return (gm.userData.boughtBrushes.ToArray(), profile.curLevel);
        });

        Assert.Equal(new[] { 0 }, brushes);
        Assert.Equal(1, level);
        // One line for each of the four FIFOs. The list is not cleared in this test, so any extra
        // line from either start would fail it too.
        Assert.Equal(4, _f.Lines.Count);
        Assert.All(_f.Lines, l => Assert.Contains("starting afresh", l));
    }

    private void Save(Reader reader, int value)
    {
        if (reader == Reader.Record)
        {
            SaveLoadSystem.Save(Brush(value), UserData.Key);
            return;
        }
        _f.Runtime.Prefs.SetInt("coin", value);
        // Preferences reach the disk at the end of a frame, so each call makes one generation of
        // the file. Two changes within one frame would leave no previous copy holding the first.
        _f.EndFrame();
    }

    private static UserData Brush(int current)
    {
        var record = new UserData();
        // Values go by position: the bought brushes, then the brush in use, which ReadBack
        // returns.
        record.SetValues(new[] { RecordValue.Of(new[] { 0 }), (RecordValue)current });
        return record;
    }

    /// <summary>What a new start reads: the brush in use, or the coins.</summary>
    private int ReadBack(Reader reader)
    {
        // The fixture's runtime already holds the values that were set, so only a new one shows
        // what the disk gives.
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _f.Folder });
        runtime.Log.AddSink((level, text) => _f.Lines.Add($"{level}: {text}"));
        using var scope = runtime.Enter();
        return reader == Reader.Record ? SaveLoadSystem.Load<UserData>(UserData.Key)!.currentBrushId : runtime.Prefs.GetInt("coin");
    }

    private static void Plant(string entry, string path, int limit, string outsideCopy)
    {
        switch (entry)
        {
            case "larger than its limit":
                DiskEntries.Spaces(path, limit + 1);
                break;
            case "a FIFO":
                DiskEntries.Fifo(path);
                break;
            case "a link to /dev/zero":
                DiskEntries.Link(path, "/dev/zero");
                break;
            // Stands for the link to the good copy. A new row in Entries needs its own case above,
            // or it is planted as this link.
            default:
                DiskEntries.Link(path, outsideCopy);
                break;
        }
    }

    /// <summary>A guard against a read that never returns, as one from a FIFO would; not a measure of speed.</summary>
    private static T WithinSeconds<T>(Func<T> read)
    {
        // LongRunning asks for a thread outside the pool, as a stuck read cannot be cancelled and
        // would hold its thread after the timeout. If the read throws, Wait throws that error
        // wrapped in an AggregateException.
        var task = Task.Factory.StartNew(read, TaskCreationOptions.LongRunning);
        Assert.True(task.Wait(TimeSpan.FromSeconds(30)), "the read never returned");
        return task.Result;
    }
}
