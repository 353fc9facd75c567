/*
 * Plants symbolic links where saves, loads and clearing will meet them, and checks that the files
 * behind the links stay untouched. Each test uses two folders: the fixture's data folder and a
 * separate outside folder holding what the links point to. Write and ReadBack hide the difference
 * between records and preferences, so one theory covers both kinds of file.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;
using LooLine.Game.Progress;
using LooLine.Game.Tests.Content;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// A link planted at any name a save writes or renames (the temp file, the file itself, its
/// previous copy, the name bad bytes are moved to) never leads a write out of the data folder:
/// the link's target keeps its bytes, and the save lands in the data folder.
/// </summary>
public sealed class LinkedWriteTests : IDisposable
{
    private const string Victim = "a file of the player's, outside the game's folder";

    private readonly ProgressFixture _f = new();
    /// <summary>
    /// A unique name per test, so counting the files in it later finds only what this test put
    /// there.
    /// </summary>
    private readonly string _outside = Path.Combine(Path.GetTempPath(), "looline-tests", Guid.NewGuid().ToString("N"));

    public LinkedWriteTests() => Directory.CreateDirectory(_outside);

    public enum Writer
    {
        Record,
        Preferences,
    }

    public void Dispose()
    {
        _f.Dispose();
        Directory.Delete(_outside, recursive: true);
    }

    /// <summary>
    /// Two writers times four suffixes gives eight cases; the empty suffix is the saved file
    /// itself.
    /// </summary>
    public static TheoryData<Writer, string> Names()
    {
        var data = new TheoryData<Writer, string>();
        foreach (var writer in new[] { Writer.Record, Writer.Preferences })
        {
            foreach (string suffix in new[] { AtomicFile.TempSuffix, "", AtomicFile.PreviousSuffix, AtomicFile.CorruptSuffix }) data.Add(writer, suffix);
        }
        return data;
    }

    [UnixTheory]
    [MemberData(nameof(Names))]
    public void A_link_at_a_name_the_save_uses_is_never_written_through(Writer writer, string suffix)
    {
        string path = writer == Writer.Record ? _f.File("UserData.voP") : _f.File(PreferenceStore.FileName);
        string victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, Victim);
        DiskEntries.Link(path + suffix, victim);
        _f.Crash(); // a start with the link already there

        // Two saves are needed: the first makes the file, and the second turns that into the
        // previous copy, so the temp, main and previous names all come into use.
        Write(writer, 1);
        Write(writer, 2);
        // Saving alone does not reach the corrupt name; only loading bad bytes does, so this case
        // scrambles the file first.
        if (suffix == AtomicFile.CorruptSuffix)
        {
            File.WriteAllText(path, "scrambled");
            // The scrambled file held 2, so recovery returns the previous copy, 1. The link
            // already occupies the corrupt name, and the bad bytes go to the same name with ".1"
            // added.
            Assert.Equal(1, ReadBack(writer));
            Assert.Equal("scrambled", File.ReadAllText(path + AtomicFile.CorruptSuffix + ".1"));
        }
        Write(writer, 3);

        Assert.Equal(3, ReadBack(writer));
        Assert.Equal(Victim, File.ReadAllText(victim));
        // The victim is still alone, so nothing was created beside it either.
        Assert.Single(Directory.GetFiles(_outside));
        // LinkTarget is null for an ordinary file: the save has replaced a link at this name
        // instead of keeping it.
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void A_folder_that_is_a_link_out_of_the_data_folder_is_not_saved_into()
    {
        DiskEntries.Link(_f.File("profiles"), _outside);

        SaveLoadSystem.Save(new PetModData(), "Slot", "profiles");
        SaveLoadSystem.SaveText("notes", "Notes", "profiles");
        Assert.Null(SaveLoadSystem.LoadText("Notes", "profiles"));

        Assert.Empty(Directory.GetFileSystemEntries(_outside));
        // One line for each of the three refused calls, the load included; none of them throws.
        Assert.Equal(3, _f.Lines.Count);
        Assert.All(_f.Lines, line => Assert.Contains("is a link", line));
    }

    [Fact]
    public void Clearing_the_data_folder_removes_links_in_it_and_nothing_they_point_to()
    {
        string victim = Path.Combine(_outside, "victim.txt");
        File.WriteAllText(victim, Victim);
        DiskEntries.Link(_f.File("linked-folder"), _outside);
        DiskEntries.Link(_f.File("linked-file"), victim);
        Directory.CreateDirectory(_f.File("real"));
        // A link one level down checks that the recursive delete does not follow links inside real
        // folders either.
        DiskEntries.Link(_f.File("real/inner"), _outside);

        SaveLoadSystem.Clear();

        Assert.Empty(Directory.GetFileSystemEntries(_f.Folder));
        Assert.Equal(Victim, File.ReadAllText(victim));
        Assert.Empty(_f.Lines);
    }

    /// <summary>
    /// A record is saved at once, while a preference reaches the disk only when the frame ends,
    /// hence EndFrame.
    /// </summary>
    private void Write(Writer writer, int value)
    {
        if (writer == Writer.Record)
        {
            var record = new UserData();
            record.SetValues(new[] { RecordValue.Of(new[] { 0 }), (RecordValue)value });
            SaveLoadSystem.Save(record, UserData.Key);
            return;
        }
        _f.Runtime.Prefs.SetInt("coin", value);
        _f.EndFrame();
    }

    private int ReadBack(Writer writer)
    {
        // A new runtime on the same folder reads the files again, so a value held only in the
        // fixture's memory cannot pass.
        var runtime = new GameRuntime(new GameRuntimeOptions { DataFolder = _f.Folder });
        using var scope = runtime.Enter();
        return writer == Writer.Record ? SaveLoadSystem.Load<UserData>(UserData.Key)!.currentBrushId : runtime.Prefs.GetInt("coin");
    }
}
