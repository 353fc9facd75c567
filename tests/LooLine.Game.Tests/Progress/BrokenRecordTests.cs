using LooLine.Engine.Storage;
using LooLine.Game.Core;
using LooLine.Game.Progress;
using static LooLine.Game.Tests.Progress.NrbfBytes;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// Record files broken in the ways a disk, a crash or a hand can break them. Each one takes the
/// same road: one error line, its bytes kept aside, the previous copy used, else a fresh record,
/// and the game starts.
/// </summary>
public sealed class BrokenRecordTests : IDisposable
{
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    private string MainFile => _f.File("UserData.voP");

    private static byte[] Good(int current) =>
        new NrbfBytes().Header().Library(2, "Lib")
            .Class(1, "UserData", 2, Member.List("boughtBrushes", 3), Member.Int("currentBrushId", current))
            .IntList(3, 4, new[] { 0 }, 1)
            .End();

    /// <summary>A length prefix of five bytes that decodes to -1, in place of the library name's.</summary>
    private static byte[] NegativeStringLength()
    {
        byte[] good = Good(1);
        int at = RecordBytes.IndexOf(good, "\u0003Lib"u8.ToArray());
        return [.. good[..at], 0xFF, 0xFF, 0xFF, 0xFF, 0x0F, .. good[(at + 1)..]];
    }

    /// <summary>One changed byte of a file the game wrote: a member typed Int16, so the values after it shift.</summary>
    private static byte[] ChangedMemberType()
    {
        var record = new UserData();
        record.SetValues(new[] { RecordValue.Of(new[] { 0, 3, 5 }), (RecordValue)2 });
        byte[] bytes = NrbfRecordWriter.Write(record);
        bytes[RecordBytes.IndexOf(bytes, "]]\u0008\u0008"u8.ToArray()) + 2] = 7;
        return bytes;
    }

    public static TheoryData<string, byte[], string> BrokenFiles => new()
    {
        {
            "a dangling member reference",
            new NrbfBytes().Header().Library(2, "Lib")
                .Class(1, "UserData", 2, Member.List("boughtBrushes", 7), Member.Int("currentBrushId", 1))
                .IntList(3, 4, new[] { 0 }, 1)
                .End(),
            "could not be read"
        },
        {
            "a reference to nothing",
            new NrbfBytes().Header().Library(2, "Lib")
                .Class(1, "UserData", 2, Member.List("boughtBrushes", 3), Member.Int("currentBrushId", 1))
                .SystemClass(3, IntListClass, Member.Items("_items", 9), Member.Int("_size", 1), Member.Int("_version", 0))
                .End(),
            "could not be read"
        },
        { "one changed byte: a member typed Int16", ChangedMemberType(), "could not be read" },
        { "a negative string length", NegativeStringLength(), "could not be read" },
        { "only a message end", new byte[] { 11 }, "could not be read" },
        { "an array where the record belongs", new NrbfBytes().Header().IntArray(1, new[] { 1, 2 }).End(), "could not be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_record_is_kept_aside_and_the_previous_copy_is_used(string what, byte[] broken, string line)
    {
        var brushes = new UserData();
        brushes.UseBrush(2);
        brushes.UseBrush(3);
        File.WriteAllBytes(MainFile, broken);

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        Assert.True(loaded?.currentBrushId == 2, what);
        Assert.Equal(broken, File.ReadAllBytes(MainFile + AtomicFile.CorruptSuffix));
        var logged = Assert.Single(_f.Lines);
        Assert.StartsWith("Error: ", logged);
        Assert.Contains(line, logged);
        Assert.Contains("using the previous copy", logged);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void The_game_starts_on_a_broken_record_without_a_previous_copy(string what, byte[] broken, string line)
    {
        File.WriteAllBytes(MainFile, broken);

        var gm = GameManager.Instance;

        Assert.True(gm.userData.boughtBrushes.SequenceEqual(new[] { 0 }), what);
        Assert.Contains(line, Assert.Single(_f.Lines));
        Assert.Contains("starting afresh", _f.Lines[0]);
        Assert.True(File.Exists(MainFile + AtomicFile.CorruptSuffix));
    }
}
