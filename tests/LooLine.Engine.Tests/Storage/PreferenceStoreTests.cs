/*
 * Checks PreferenceStore through whole runtimes on one data folder: values are set in memory, a
 * frame, a quit or the runtime's disposal writes them, and a new runtime reads them back. Open
 * plays the restart, and EndFrame the end of a frame. Many tests count writes through AtomicFile's
 * previous copy, which appears only once a second write has replaced the file. The log lines of
 * all runtimes in a test gather in one list, so line counts span restarts.
 */
using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();
    private GameRuntime? _runtime;

    public void Dispose() => _temp.Dispose();

    /// <summary>The store of a new start of the game; the previous one ends first, writing what it holds.</summary>
    private PreferenceStore Open()
    {
        // Disposal has to come first, since it writes pending changes to the file the new runtime
        // will load. A test can therefore restart without calling EndFrame.
        _runtime?.Dispose();
        _runtime = _temp.NewRuntime();
        return _runtime.Prefs;
    }

    /// <summary>
    /// Needs an earlier call to Open, which creates the runtime.
    /// </summary>
    private void EndFrame() => _runtime!.Step(1f / 60f);

    private string PrefsFile => _temp.File(PreferenceStore.FileName);

    [Fact]
    public void A_set_is_read_back_at_once_and_the_frame_writes_all_of_its_changes_in_one_write()
    {
        var prefs = Open();
        prefs.SetInt("coin", 5);
        prefs.SetString("name", "Ann");
        prefs.DeleteKey("name");
        prefs.SetInt("level", 2);

        Assert.Equal((5, 2, false), (prefs.GetInt("coin"), prefs.GetInt("level"), prefs.HasKey("name")));
        Assert.True(prefs.HasUnsavedChanges);
        Assert.False(File.Exists(PrefsFile));

        EndFrame();
        Assert.False(prefs.HasUnsavedChanges);
        // The exact text matters: all three kinds are written even when empty, and the deleted
        // "name" leaves no trace.
        Assert.Equal("{\"int\":{\"coin\":5,\"level\":2},\"float\":{},\"text\":{}}", File.ReadAllText(PrefsFile));
        Assert.False(File.Exists(PrefsFile + AtomicFile.PreviousSuffix)); // one write, not one a key

        // A frame that changes nothing writes nothing; a frame with a change writes once.
        EndFrame();
        // Setting the value already held is not a change, so this frame must leave the file alone.
        prefs.SetInt("coin", 5);
        EndFrame();
        Assert.False(File.Exists(PrefsFile + AtomicFile.PreviousSuffix));
        prefs.SetInt("coin", 6);
        EndFrame();
        Assert.Contains("\"coin\":5", File.ReadAllText(PrefsFile + AtomicFile.PreviousSuffix));
        Assert.Contains("\"coin\":6", File.ReadAllText(PrefsFile));
        Assert.Empty(_temp.Lines);
    }

    [Fact]
    public void Quitting_or_ending_the_game_writes_what_the_frame_has_not_yet()
    {
        var prefs = Open();
        prefs.SetInt("coin", 7);
        // Quit writes at once, with no frame stepped. The store still takes changes afterwards,
        // and disposal writes those.
        _runtime!.Quit();
        Assert.Contains("\"coin\":7", File.ReadAllText(PrefsFile));

        prefs.SetInt("coin", 8);
        _runtime.Dispose();
        Assert.Contains("\"coin\":8", File.ReadAllText(PrefsFile));
    }

    [Fact]
    public void Every_kind_of_value_survives_a_restart()
    {
        var prefs = Open();
        prefs.SetInt("coin", -42);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetString("name", "Ann \"the brave\" ✓ \n");
        // JSON has no number literal for NaN or the infinities, so these check that the store's
        // format can carry them.
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetFloat("big", float.MaxValue);
        // Differs from "coin" only in case, and both must survive as separate keys.
        prefs.SetInt("Coin", int.MinValue);

        var reopened = Open();
        Assert.Equal(-42, reopened.GetInt("coin"));
        Assert.Equal(int.MinValue, reopened.GetInt("Coin"));
        Assert.Equal(0.1f, reopened.GetFloat("volume"));
        Assert.Equal("Ann \"the brave\" ✓ \n", reopened.GetString("name"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("inf"));
        Assert.Equal(float.Epsilon, reopened.GetFloat("tiny"));
        Assert.Equal(float.MaxValue, reopened.GetFloat("big"));
        Assert.Empty(_temp.Lines);
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_kind_give_the_default()
    {
        var prefs = Open();
        prefs.SetString("name", "Ann");
        prefs.SetInt("name", 3); // a key holds one kind: the text is gone

        Assert.Equal(7, prefs.GetInt("missing", 7));
        // "name" now holds the int 3, yet it is not converted to 3.0; the caller's default comes
        // back.
        Assert.Equal(2.5f, prefs.GetFloat("name", 2.5f));
        Assert.Equal("none", prefs.GetString("name", "none"));
        Assert.Equal(3, prefs.GetInt("name"));
        Assert.Equal("", prefs.GetString("missing"));
    }

    [Fact]
    public void Deleting_one_key_or_every_key_is_persisted()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        prefs.DeleteKey("a");
        // Deleting a key that was never set must do no harm.
        prefs.DeleteKey("never-set");

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));

        reopened.DeleteAll();
        // The second restart reads the file again, so "b" would return if DeleteAll had cleared
        // only the memory.
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void A_set_that_changes_nothing_does_not_rewrite_the_file()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetFloat("c", float.NaN);
        EndFrame();

        prefs.SetInt("a", 1);
        // NaN is not equal to itself under ==, so a plain comparison would see a change here on
        // every set.
        prefs.SetFloat("c", float.NaN);
        Assert.False(prefs.HasUnsavedChanges);
        EndFrame();
        Assert.False(File.Exists(PrefsFile + AtomicFile.PreviousSuffix));
    }

    /// <summary>
    /// The cases run from empty and cut-off text to a wrong root, wrong value types and an unknown
    /// kind. The last three repeat a key within a kind, a key across kinds, or a kind. A file is
    /// refused whole: no 30 or 40 may get through.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"coin\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":{\"coin\":\"ten\"}}")]
    [InlineData("{\"int\":{\"coin\":1.5}}")]
    [InlineData("{\"colour\":{}}")]
    [InlineData("{\"int\":{\"coin\":30,\"coin\":40}}")]
    [InlineData("{\"int\":{\"coin\":30},\"text\":{\"coin\":\"40\"}}")]
    [InlineData("{\"int\":{},\"int\":{\"coin\":30}}")]
    public void A_corrupt_file_falls_back_to_the_previous_copy_with_one_log_line(string corrupt)
    {
        var prefs = Open();
        prefs.SetInt("coin", 10);
        EndFrame();
        prefs.SetInt("coin", 20);
        EndFrame();
        // The frame before has written everything, so the old runtime has nothing pending that its
        // disposal in Open could write over this text.
        File.WriteAllText(PrefsFile, corrupt);

        var reopened = Open();

        // The two writes left 10 in the previous copy and 20 in the file just overwritten.
        Assert.Equal(10, reopened.GetInt("coin"));
        Assert.Single(_temp.Lines);
        Assert.Equal(corrupt, File.ReadAllText(PrefsFile + AtomicFile.CorruptSuffix));
    }

    [Fact]
    public void With_no_usable_copy_the_store_starts_empty_and_keeps_working()
    {
        Directory.CreateDirectory(_temp.Path);
        File.WriteAllText(PrefsFile, "not json");

        var prefs = Open();
        Assert.False(prefs.HasKey("coin"));
        Assert.Single(_temp.Lines);

        prefs.SetInt("coin", 3);
        Assert.Equal(3, Open().GetInt("coin"));
        // Still one line: the restart found a good file and had nothing to report.
        Assert.Single(_temp.Lines);
    }

    [Fact]
    public void A_failed_write_is_logged_once_kept_in_memory_and_retried_at_the_next_change()
    {
        Directory.CreateDirectory(_temp.Path);
        var prefs = Open();
        // A folder under the temp name makes creating that file fail.
        Directory.CreateDirectory(PrefsFile + AtomicFile.TempSuffix); // the temp file cannot be made

        prefs.SetInt("coin", 5);
        EndFrame();
        // Nothing has changed since the failure, so this frame adds no line. The next change is
        // tried and fails as well, but is not logged again.
        EndFrame();
        prefs.SetInt("coin", 6);
        EndFrame();
        Assert.Equal(6, prefs.GetInt("coin"));
        var line = Assert.Single(_temp.Lines);
        Assert.StartsWith("Error: Preferences could not be written", line);
        Assert.False(File.Exists(PrefsFile));

        Directory.Delete(PrefsFile + AtomicFile.TempSuffix);
        EndFrame(); // no change since the failure: no new try
        Assert.False(File.Exists(PrefsFile));
        // The new change triggers a write of the whole store, so the coin value from the failed
        // attempts reaches the disk with it.
        prefs.SetInt("level", 2);
        EndFrame();
        Assert.Equal((6, 2), (Open().GetInt("coin"), Open().GetInt("level")));
        // The first success after a failure is logged too, as the second line.
        Assert.StartsWith("Warning: Preferences are written", _temp.Lines[1]);
    }
}
