/*
 * Exercises saving, loading, deleting and clearing of records and texts, mostly on real files in
 * the fixture's folder. The record classes save themselves when their methods change something, so
 * many tests never call Save; a test that needs a damaged or foreign file writes it over the
 * record's path before loading. A record saved twice under one key leaves a previous copy to fall
 * back to, while one saved once does not, which decides whether a failed load gives an older value
 * or null. The collected log lines show whether a load went cleanly.
 */
using LooLine.Engine.Storage;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;

namespace LooLine.Game.Tests.Progress;

public sealed class SaveLoadSystemTests : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string UserDataFile => _f.File("UserData.voP");

    [Fact]
    public void Each_record_round_trips_through_its_file()
    {
        var brushes = new UserData();
        brushes.BuyBrush(4);
        brushes.BuyBrush(2);
        brushes.UseBrush(2);
        var pet = new PetModData();
        pet.FinishCurrentLevel();
        pet.FinishCurrentLevel();
        pet.UserSkinSet(3);
        var happy = new QeltData();
        // True advances the bonus level and false the ordinary one, so these three calls end at
        // level 2 and bonus level 1.
        happy.FinnishCurrentLevel(true);
        happy.FinnishCurrentLevel(false);
        happy.FinnishCurrentLevel(false);

        // Ending the runtime and starting another means the values below come from the files.
        _f.Restart();
        var b = SaveLoadSystem.Load<UserData>(UserData.Key)!;
        var p = SaveLoadSystem.Load<PetModData>(PetModData.Key)!;
        var h = SaveLoadSystem.Load<QeltData>(QeltData.Key)!;

        // Brush 0 is owned from the start, and purchases keep their order.
        Assert.Equal(new[] { 0, 4, 2 }, b.boughtBrushes);
        Assert.Equal(2, b.currentBrushId);
        Assert.Equal((2, 3), (p.currentLevelId, p.currentSkinId));
        Assert.Equal((2, 1), (h.currentLevelId, h.currentBonusLevelId));
        Assert.True(File.Exists(_f.File("PetModData.voP")));
        Assert.True(File.Exists(_f.File("QeltData.voP")));
        Assert.Empty(_f.Lines);
    }

    [Fact]
    public void A_missing_record_is_none_with_the_debug_line_and_the_first_purchase_creates_it()
    {
        // Checking for a key logs nothing; the single line expected below comes from Load.
        Assert.False(SaveLoadSystem.HasKey("UserData", ""));
        Assert.Null(SaveLoadSystem.Load<UserData>("UserData", ""));
        Assert.Equal(new[] { "Debug: save file not found in " + _f.Folder + "/UserData.voP" }, _f.Lines);

        new UserData().BuyBrush(3);
        Assert.True(SaveLoadSystem.HasKey("UserData", ""));
    }

    [Fact]
    public void Brush_changes_rewrite_the_record_only_when_something_changed()
    {
        var brushes = new UserData();
        brushes.BuyBrush(1);
        // Deleting the file turns it into a probe: it comes back only if a later call saves.
        File.Delete(UserDataFile);

        // None of these three changes anything: brush 1 is already bought, and brush 0 is owned
        // and in use from the start.
        brushes.BuyBrush(1);
        brushes.BuyBrush(0);
        brushes.UseBrush(0);
        Assert.False(File.Exists(UserDataFile));

        brushes.UseBrush(1);
        Assert.True(File.Exists(UserDataFile));
        File.Delete(UserDataFile);
        // The whole record is written from memory, so the earlier purchases return although their
        // file was deleted.
        brushes.BuyBrush(5);
        Assert.Equal(new[] { 0, 1, 5 }, SaveLoadSystem.Load<UserData>(UserData.Key)!.boughtBrushes);
    }

    [Fact]
    public void A_folder_name_puts_the_record_in_that_folder_only()
    {
        var pet = new PetModData();
        // This already saves the record under its own key; the next line adds a second copy under
        // another name and folder.
        pet.UserSkinSet(4);
        SaveLoadSystem.Save(pet, "Slot", "profiles");

        Assert.True(File.Exists(_f.File("profiles/Slot.voP")));
        Assert.True(SaveLoadSystem.HasKey("Slot", "profiles"));
        Assert.False(SaveLoadSystem.HasKey("Slot", ""));
        Assert.Equal(4, SaveLoadSystem.Load<PetModData>("Slot", "profiles")!.currentSkinId);
        // A lookup without a folder does not search the subfolders.
        Assert.Null(SaveLoadSystem.Load<PetModData>("Slot"));

        SaveLoadSystem.Delete("Slot", "profiles");
        Assert.False(SaveLoadSystem.HasKey("Slot", "profiles"));
    }

    [Fact]
    public void An_undecodable_record_is_kept_aside_and_the_previous_copy_is_used()
    {
        var happy = new QeltData();
        happy.FinnishCurrentLevel(false);
        // The second save moves level 1 into the previous copy. The main file, at level 2, is then
        // overwritten, so the load gives 1.
        happy.FinnishCurrentLevel(false);
        File.WriteAllBytes(_f.File("QeltData.voP"), new byte[] { 0, 1, 2, 3 });

        var loaded = SaveLoadSystem.Load<QeltData>(QeltData.Key)!;

        Assert.Equal(1, loaded.currentLevelId);
        Assert.Equal(new byte[] { 0, 1, 2, 3 }, File.ReadAllBytes(_f.File("QeltData.voP.corrupt")));
        var line = Assert.Single(_f.Lines);
        Assert.StartsWith("Error: ", line);
        Assert.Contains("QeltData.voP.corrupt", line);
    }

    [Fact]
    public void A_file_holding_another_record_type_gives_none_and_is_kept_aside()
    {
        var pet = new PetModData();
        pet.FinishCurrentLevel();
        // The file is well formed but holds another type. It is the first save under this key, so
        // there is no previous copy and the load gives null.
        SaveLoadSystem.Save(pet, UserData.Key);

        Assert.True(SaveLoadSystem.HasKey(UserData.Key));
        Assert.Null(SaveLoadSystem.Load<UserData>(UserData.Key));

        var line = Assert.Single(_f.Lines);
        Assert.Contains("holds a LooLine.Game.Progress.PetModData, not a LooLine.Game.Progress.UserData", line);
        Assert.True(File.Exists(UserDataFile + AtomicFile.CorruptSuffix));
        // Moving the file aside frees the key.
        Assert.False(SaveLoadSystem.HasKey(UserData.Key));
    }

    [Theory]
    [InlineData(3, new[] { 7, 8, 9 })]
    [InlineData(1, new[] { 7 })]
    [InlineData(0, new int[0])]
    public void Only_the_first_size_list_elements_count(int size, int[] expected)
    {
        // The items array keeps its three elements while the list's size field varies, as with
        // spare capacity: size 1 gives just 7. The checksum covers the counted elements, so the
        // file is accepted without a line.
        File.WriteAllBytes(UserDataFile, RecordBytes.WithListSize(new[] { 7, 8, 9 }, size));

        Assert.Equal(expected, SaveLoadSystem.Load<UserData>(UserData.Key)!.boughtBrushes);
        Assert.Empty(_f.Lines);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_list_size_outside_its_items_is_rejected(int size)
    {
        // The helper clamps the size when computing the checksum (4 counts as 3, -1 as 0), and the
        // message checked below shows that the size itself caused the refusal.
        File.WriteAllBytes(UserDataFile, RecordBytes.WithListSize(new[] { 7, 8, 9 }, size));

        Assert.Null(SaveLoadSystem.Load<UserData>(UserData.Key));
        Assert.Contains($"claims {size} of its 3 items", Assert.Single(_f.Lines));
    }

    [Fact]
    public void A_flipped_value_byte_is_caught_by_the_checksum()
    {
        var pet = new PetModData();
        // Four different bytes make the value easy to find in the file, where it is stored
        // little-endian as 04 03 02 01.
        pet.UserSkinSet(0x01020304);
        byte[] bytes = File.ReadAllBytes(_f.File("PetModData.voP"));
        int at = RecordBytes.IndexOf(bytes, new byte[] { 4, 3, 2, 1 });
        // The 4 becomes 0x14, still a valid integer, so the structure stays intact and the
        // checksum has to reveal the change.
        bytes[at] ^= 0x10;
        File.WriteAllBytes(_f.File("PetModData.voP"), bytes);

        Assert.Null(SaveLoadSystem.Load<PetModData>(PetModData.Key));
        Assert.Contains("checksum", Assert.Single(_f.Lines));
    }

    /// <summary>
    /// The cases cover separators, parent steps, an empty key, a folder that climbs out after a
    /// plain first part, and a rooted folder.
    /// </summary>
    [Theory]
    [InlineData("../UserData", "")]
    [InlineData("a/b", "")]
    [InlineData("..", "")]
    [InlineData("", "")]
    [InlineData("UserData", "..")]
    [InlineData("UserData", "saves/../..")]
    [InlineData("UserData", "/tmp")]
    public void Keys_and_folders_must_be_plain_names(string key, string folder)
    {
        var pet = new PetModData();

        // Assert.Throws accepts exactly ArgumentException, not a type derived from it.
        Assert.Throws<ArgumentException>(() => SaveLoadSystem.Save(pet, key, folder));
        Assert.Throws<ArgumentException>(() => SaveLoadSystem.Load<PetModData>(key, folder));
        Assert.Throws<ArgumentException>(() => SaveLoadSystem.SaveText("x", key, folder));
        // Refusal must come before any disk work: even a created subfolder would show up here.
        Assert.Empty(Directory.GetFileSystemEntries(_f.Folder));
    }

    [Fact]
    public void Texts_are_whole_files_with_the_text_extension()
    {
        // Loading a missing text gives null, yet it creates the folder it looked in.
        Assert.Null(SaveLoadSystem.LoadText("notes", "logs"));
        Assert.True(Directory.Exists(_f.File("logs")));

        SaveLoadSystem.SaveText("line one\nline two", "notes", "logs");
        SaveLoadSystem.SaveText("top", "readme");

        Assert.Equal("line one\nline two", File.ReadAllText(_f.File("logs/notes.txt")));
        Assert.Equal("line one\nline two", SaveLoadSystem.LoadText("notes", "logs"));
        Assert.Equal("top", SaveLoadSystem.LoadText("readme"));
    }

    [Fact]
    public void Clear_empties_the_data_folder_and_the_preferences()
    {
        new UserData().UseBrush(2);
        SaveLoadSystem.SaveText("x", "notes", "logs");
        // No frame ends before Clear, so this value has not been written by an EndFrame call.
        _f.Runtime.Prefs.SetInt("coin", 10);

        SaveLoadSystem.Clear();

        Assert.False(SaveLoadSystem.HasKey(UserData.Key));
        Assert.False(Directory.Exists(_f.File("logs")));
        Assert.False(_f.Runtime.Prefs.HasKey("coin"));
        // Restart disposes the runtime, which writes pending changes; the coin must not come back
        // that way.
        Assert.False(_f.Restart().Prefs.HasKey("coin"));
    }
}
