using LooLine.Engine.Storage;

namespace LooLine.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _temp = new();

    public void Dispose() => _temp.Dispose();

    private PreferenceStore Open() => _temp.NewRuntime().Prefs;

    private string PrefsFile => _temp.File(PreferenceStore.FileName);

    [Fact]
    public void Every_kind_of_value_is_on_disk_as_soon_as_it_is_set()
    {
        var prefs = Open();
        prefs.SetInt("coin", -42);
        prefs.SetFloat("volume", 0.1f);
        prefs.SetString("name", "Ann \"the brave\" ✓ \n");
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);
        prefs.SetFloat("tiny", float.Epsilon);
        prefs.SetFloat("big", float.MaxValue);
        prefs.SetInt("Coin", int.MinValue);

        // A second store reads the file without any flush.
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
        prefs.DeleteKey("never-set");

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.True(reopened.HasKey("b"));

        reopened.DeleteAll();
        Assert.False(Open().HasKey("b"));
    }

    [Fact]
    public void A_set_that_changes_nothing_does_not_rewrite_the_file()
    {
        var prefs = Open();
        prefs.SetInt("a", 1);
        prefs.SetInt("b", 2);
        string previous = File.ReadAllText(PrefsFile + AtomicFile.PreviousSuffix);

        prefs.SetInt("b", 2);
        Assert.Equal(previous, File.ReadAllText(PrefsFile + AtomicFile.PreviousSuffix));

        prefs.SetFloat("c", float.NaN);
        prefs.SetFloat("c", float.NaN);
        Assert.DoesNotContain("\"c\"", File.ReadAllText(PrefsFile + AtomicFile.PreviousSuffix));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"int\":{\"coin\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"int\":{\"coin\":\"ten\"}}")]
    [InlineData("{\"int\":{\"coin\":1.5}}")]
    [InlineData("{\"colour\":{}}")]
    public void A_corrupt_file_falls_back_to_the_previous_copy_with_one_log_line(string corrupt)
    {
        var prefs = Open();
        prefs.SetInt("coin", 10);
        prefs.SetInt("coin", 20);
        File.WriteAllText(PrefsFile, corrupt);

        var reopened = Open();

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
        Assert.Single(_temp.Lines);
    }

    [Fact]
    public void A_failed_write_is_logged_kept_in_memory_and_retried_by_save()
    {
        Directory.CreateDirectory(_temp.Path);
        var prefs = Open();
        Directory.CreateDirectory(PrefsFile + AtomicFile.TempSuffix); // the temp file cannot be made

        prefs.SetInt("coin", 5);
        Assert.Equal(5, prefs.GetInt("coin"));
        Assert.Contains(_temp.Lines, line => line.StartsWith("Error: Preferences could not be written", StringComparison.Ordinal));
        Assert.False(File.Exists(PrefsFile));

        Directory.Delete(PrefsFile + AtomicFile.TempSuffix);
        prefs.Save();
        Assert.Equal(5, Open().GetInt("coin"));
    }
}
