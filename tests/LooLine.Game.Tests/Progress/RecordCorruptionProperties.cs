/*
 * Generates random records and random damage, then checks what loading makes of them. Each
 * property saves two records through SaveBoth, so that the main file holds the newer and the
 * previous copy the older, then damages the main file where the property calls for it and loads.
 * The log tells the outcomes apart: no line means the main file was accepted, one line means the
 * fallback was used. The cases of a property share one fixture, so SaveBoth has to clear the
 * folder and the lines first.
 */
using FsCheck;
using FsCheck.Xunit;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// Whatever happens to a record file's bytes, loading gives the value last saved or falls back
/// cleanly (to the previous copy here), with one log line and never an exception.
/// </summary>
public sealed class RecordCorruptionProperties : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string MainFile => _f.File("UserData.voP");

    /// <summary>
    /// Builds a record in memory without saving it; the values go in schema order, list first.
    /// </summary>
    private static UserData Record(int[] brushes, int current)
    {
        var record = new UserData();
        record.SetValues(new[] { RecordValue.Of(brushes), (RecordValue)current });
        return record;
    }

    /// <summary>Saves <paramref name="older"/> then <paramref name="newer"/>, so the previous copy holds the older one.</summary>
    private void SaveBoth(UserData older, UserData newer)
    {
        // Files left by an earlier case, such as its previous copy, could otherwise be loaded in
        // this one.
        foreach (string file in Directory.GetFiles(_f.Folder)) File.Delete(file);
        _f.Lines.Clear();
        SaveLoadSystem.Save(older, UserData.Key);
        SaveLoadSystem.Save(newer, UserData.Key);
    }

    private static bool Same(UserData? a, UserData b) =>
        a != null && a.currentBrushId == b.currentBrushId && a.boughtBrushes.SequenceEqual(b.boughtBrushes);

    [Property(MaxTest = 200)]
    public bool Any_list_and_value_round_trip(int[] brushes, int current)
    {
        SaveBoth(Record(new[] { 1 }, 1), Record(brushes, current));
        // The empty log matters: it rules out a fallback that happens to hold an equal record.
        return Same(SaveLoadSystem.Load<UserData>(UserData.Key), Record(brushes, current)) && _f.Lines.Count == 0;
    }

    [Property(MaxTest = 300)]
    public bool A_truncated_file_falls_back_to_the_previous_copy(int[] older, int[] newer, int current, NonNegativeInt cut)
    {
        var before = Record(older, current);
        // Adding 1 keeps the two records different even when both lists are equal, so the result
        // shows which copy was loaded.
        SaveBoth(before, Record(newer, current + 1));
        byte[] bytes = File.ReadAllBytes(MainFile);
        // The remainder is between 0 and Length - 1, so at least one byte is lost; 0 leaves an
        // empty file.
        File.WriteAllBytes(MainFile, bytes[..(cut.Get % bytes.Length)]);

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        return Same(loaded, before) && _f.Lines.Count == 1;
    }

    [Property(MaxTest = 500)]
    public bool Flipped_bytes_load_the_same_value_or_fall_back_to_the_previous_copy(
        int[] older, int[] newer, int current, NonEmptyArray<Tuple<NonNegativeInt, byte>> flips)
    {
        var before = Record(older, current);
        var after = Record(newer, current + 1);
        SaveBoth(before, after);
        byte[] bytes = File.ReadAllBytes(MainFile);
        // A mask of 0 would change nothing, so it becomes 0x80. Two flips at one position can
        // still cancel out, which the first accepted outcome covers.
        foreach (var (at, mask) in flips.Get) bytes[at.Get % bytes.Length] ^= mask == 0 ? (byte)0x80 : mask;
        File.WriteAllBytes(MainFile, bytes);

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        // Flips in bytes nothing reads (a list's version counter, unused capacity) change no value.
        return (Same(loaded, after) && _f.Lines.Count == 0) || (Same(loaded, before) && _f.Lines.Count == 1);
    }

    [Property(MaxTest = 1000)]
    public bool Edited_files_never_throw_and_load_the_value_or_the_previous_copy(
        int[] older, int[] newer, int current, NonEmptyArray<Tuple<NonNegativeInt, byte, byte>> edits)
    {
        var before = Record(older, current);
        var after = Record(newer, current + 1);
        SaveBoth(before, after);
        File.WriteAllBytes(MainFile, ByteEdits.Apply(File.ReadAllBytes(MainFile), edits.Get));

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        return (Same(loaded, after) && _f.Lines.Count == 0) || (Same(loaded, before) && _f.Lines.Count == 1);
    }

    [Property(MaxTest = 500)]
    public bool Edited_standard_files_never_throw(int[] items, int current, NonEmptyArray<Tuple<NonNegativeInt, byte, byte>> edits)
    {
        var before = Record(new[] { 0, 1 }, 1);
        // Saving the same record twice makes the previous copy equal to it, a known value to fall
        // back to.
        SaveBoth(before, before);
        // Object 1 is the record, in library 2; its list member refers to object 3, whose items
        // are array 4.
        byte[] standard = new NrbfBytes().Header().Library(2, "Assembly-CSharp")
            .Class(1, "UserData", 2, NrbfBytes.Member.List("<boughtBrushes>k__BackingField", 3), NrbfBytes.Member.Int("<currentBrushId>k__BackingField", current))
            .IntList(3, 4, items, items.Length)
            .End();
        File.WriteAllBytes(MainFile, ByteEdits.Apply(standard, edits.Get));

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        // Without a checksum an edited value can load as another value; what matters is that loading never fails.
        return loaded != null && _f.Lines.Count <= 1 && (_f.Lines.Count == 0 || Same(loaded, before));
    }
}
