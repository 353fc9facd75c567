/*
 * Writes binary record files into a fixture's folder and checks what SaveLoadSystem.Load, or a
 * starting GameManager, makes of them. Two builders assemble the bytes through NrbfBytes, and one
 * more record is spelled out in hex so that the builder has something independent to be compared
 * with. An accepted file must give its values and leave the log empty; a refused one must give
 * null and exactly one log line. A file has to be on disk before the load or the first use of the
 * game in that test.
 */
using LooLine.Game.Core;
using LooLine.Game.Progress;
using LooLine.Game.Qelt;
using static LooLine.Game.Tests.Progress.NrbfBytes;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// Record files as a standard object serializer writes them: no checksum, its own library name,
/// the class with or without a namespace, properties under their backing-field names, lists with
/// spare capacity and any change counter. They load as the values they hold.
/// </summary>
public sealed class StandardRecordTests : IDisposable
{
    /// <summary>
    /// Two rows of UserDataFiles carry other library names, so loading must not hinge on this text.
    /// </summary>
    private const string UnityLibrary = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so files and log lines do not
    /// carry over between rows of a theory.
    /// </summary>
    private readonly ProgressFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With property true, "currentBrushId" becomes "&lt;currentBrushId&gt;k__BackingField"; with
    /// false the name is written as it stands.
    /// </summary>
    private static string Field(string name, bool property) => property ? $"<{name}>k__BackingField" : name;

    /// <summary>
    /// Object ids are fixed: 1 the record, 2 the library, 3 the list, 4 its array. The items
    /// argument is the whole array including spare slots, and size says how many of them count: {
    /// 0, 3, 5, 0 } with size 3 stands for 0, 3, 5.
    /// </summary>
    private static byte[] UserDataFile(string className, string library, bool properties, int[] items, int size, int version, int current,
        bool currentFirst = false)
    {
        // The list member holds only a reference, so its 3 must match the id given to IntList
        // below.
        var list = Member.List(Field("boughtBrushes", properties), 3);
        var brush = Member.Int(Field("currentBrushId", properties), current);
        return new NrbfBytes().Header().Library(2, library)
            .Class(1, className, 2, currentFirst ? new[] { brush, list } : new[] { list, brush })
            .IntList(3, 4, items, size, version)
            .End();
    }

    /// <summary>
    /// Both values stand inside the class record itself, so no further object follows it before the
    /// end mark.
    /// </summary>
    private static byte[] TwoIntsFile(string className, string library, bool properties, string first, int a, string second, int b) =>
        new NrbfBytes().Header().Library(2, library)
            .Class(1, className, 2, Member.Int(Field(first, properties), a), Member.Int(Field(second, properties), b))
            .End();

    /// <summary>
    /// Each row gives a label, the file, the expected brushes and the expected current brush. The
    /// version numbers 7, 0, -4 and 1 must have no effect, and the size, not the array length,
    /// decides the content: four slots with size 0 load as an empty list.
    /// </summary>
    public static TheoryData<string, byte[], int[], int> UserDataFiles => new()
    {
        { "properties, no namespace, spare capacity", UserDataFile("UserData", UnityLibrary, true, new[] { 0, 3, 5, 0 }, 3, 7, 5), new[] { 0, 3, 5 }, 5 },
        { "fields, namespace", UserDataFile("LooLine.Game.Progress.UserData", "LooLine.Game", false, new[] { 0, 2, 0, 0, 0, 0, 0, 0 }, 2, 0, 2), new[] { 0, 2 }, 2 },
        { "another namespace, members swapped", UserDataFile("Game.Save.UserData", "Saves", true, new[] { 0, 9 }, 2, -4, 9, currentFirst: true), new[] { 0, 9 }, 9 },
        { "empty list", UserDataFile("UserData", UnityLibrary, true, new int[4], 0, 1, 0), Array.Empty<int>(), 0 },
    };

    /// <summary>
    /// The brush record a standard serializer writes for a class <c>UserData</c> with two auto
    /// properties, written out record by record: the fixture the builder above is checked against.
    /// </summary>
    private static byte[] UserDataByHand() => Bytes(
        "00 01000000 FFFFFFFF 01000000 00000000", // SerializedStreamHeader: root 1, header -1, version 1.0
        "0C 02000000", Text(UnityLibrary), // BinaryLibrary 2
        "05 01000000", Text("UserData"), "02000000", // ClassWithMembersAndTypes 1, two members
        Text("<boughtBrushes>k__BackingField"), Text("<currentBrushId>k__BackingField"),
        "03 00", Text(IntListClass), "08", // a system class (the list) and a primitive Int32
        "02000000", // library 2
        "09 03000000", "05000000", // the list by reference to 3; currentBrushId 5
        "04 03000000", Text(IntListClass), "03000000", Text("_items"), Text("_size"), Text("_version"), // SystemClassWithMembersAndTypes 3
        "07 00 00", "08 08 08", // Int32[], Int32, Int32
        "09 04000000", "03000000", "07000000", // _items by reference to 4, _size 3, _version 7
        "0F 04000000 04000000 08", "00000000 03000000 05000000 00000000", // ArraySinglePrimitive 4: four Int32, one spare
        "0B"); // MessageEnd

    /// <summary>
    /// Gives the text as hex in the form the format stores it: "UserData" is 8 bytes long and
    /// becomes 08 5573657244617461. BinaryWriter puts 7 bits of the length in each prefix byte, so
    /// from 128 bytes on the prefix grows.
    /// </summary>
    private static string Text(string text)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream)) w.Write(text); // length-prefixed UTF-8
        // The writer has closed the stream by now, but MemoryStream.ToArray still works after
        // that.
        return Convert.ToHexString(stream.ToArray());
    }

    /// <summary>
    /// FromHexString rejects blanks, so those that group the fields are taken out first.
    /// </summary>
    private static byte[] Bytes(params string[] hex) => Convert.FromHexString(string.Concat(hex).Replace(" ", "", StringComparison.Ordinal));

    /// <summary>
    /// Loading alone could hide a mistake shared by the builder and the loader, so the hand-written
    /// bytes are both loaded and compared with the builder's.
    /// </summary>
    [Fact]
    public void A_brush_record_written_out_by_hand_loads_and_is_what_the_builder_makes()
    {
        byte[] file = UserDataByHand();
        File.WriteAllBytes(_f.File("UserData.voP"), file);

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key)!;

        Assert.Equal(new[] { 0, 3, 5 }, loaded.boughtBrushes);
        Assert.Equal(5, loaded.currentBrushId);
        // A byte-for-byte match needs the same spare slot, size 3, version 7 and current brush 5
        // as the hand-written record.
        Assert.Equal(file, UserDataFile("UserData", UnityLibrary, true, new[] { 0, 3, 5, 0 }, 3, 7, 5));
        Assert.Empty(_f.Lines);
    }

    [Theory]
    [MemberData(nameof(UserDataFiles))]
    public void A_standard_brush_record_loads_as_its_values(string what, byte[] file, int[] brushes, int current)
    {
        File.WriteAllBytes(_f.File("UserData.voP"), file);

        var loaded = SaveLoadSystem.Load<UserData>(UserData.Key);

        // Checked with the label as message, so a refused file names its row instead of failing on
        // a null access below.
        Assert.True(loaded != null, what);
        Assert.Equal(brushes, loaded.boughtBrushes);
        Assert.Equal(current, loaded.currentBrushId);
        Assert.Empty(_f.Lines);
    }

    /// <summary>
    /// The two values differ, so members read in the wrong order would show.
    /// </summary>
    [Theory]
    [InlineData("PetModData", true)]
    [InlineData("LooLine.Game.Progress.PetModData", false)]
    public void A_standard_pet_record_loads_as_its_values(string className, bool properties)
    {
        File.WriteAllBytes(_f.File("PetModData.voP"), TwoIntsFile(className, UnityLibrary, properties, "currentLevelId", 17, "currentSkinId", 2));

        var loaded = SaveLoadSystem.Load<PetModData>(PetModData.Key)!;

        Assert.Equal((17, 2), (loaded.currentLevelId, loaded.currentSkinId));
        Assert.Empty(_f.Lines);
    }

    [Theory]
    [InlineData("Qelt.QeltData")]
    [InlineData("QeltData")]
    public void A_standard_happy_record_loads_as_its_values(string className)
    {
        File.WriteAllBytes(_f.File("QeltData.voP"), TwoIntsFile(className, UnityLibrary, true, "currentLevelId", 4, "currentBonusLevelId", 1));

        var loaded = SaveLoadSystem.Load<QeltData>(QeltData.Key)!;

        Assert.Equal((4, 1), (loaded.currentLevelId, loaded.currentBonusLevelId));
        Assert.Empty(_f.Lines);
    }

    /// <summary>
    /// Both files must be in place before GameManager.Instance is used, as the test is about what
    /// the game starts with.
    /// </summary>
    [Fact]
    public void The_game_starts_with_the_brushes_and_pet_progress_of_standard_files_and_writes_its_own_form_back()
    {
        File.WriteAllBytes(_f.File("UserData.voP"), UserDataFile("UserData", UnityLibrary, true, new[] { 0, 4, 0, 0 }, 2, 3, 4));
        File.WriteAllBytes(_f.File("PetModData.voP"), TwoIntsFile("PetModData", UnityLibrary, true, "currentLevelId", 12, "currentSkinId", 3));

        var gm = GameManager.Instance;
        Assert.Equal(new[] { 0, 4 }, gm.userData.boughtBrushes);
        Assert.Equal(4, gm.userData.currentBrushId);
        Assert.Equal((12, 3), (gm.petModData.currentLevelId, gm.petModData.currentSkinId));

        // Brush 6 is in neither file, so finding it after the restart shows that the enlarged list
        // was written and read again.
        gm.userData.BuyBrush(6);
        _f.Restart();
        Assert.Equal(new[] { 0, 4, 6 }, GameManager.Instance.userData.boughtBrushes);
        Assert.Empty(_f.Lines);
    }

    /// <summary>
    /// The third column is text that the single log line must contain. "UserDataBackup" shows that
    /// a name merely beginning with UserData is not enough. In the last row the plain name and the
    /// backing-field name mean the same member, so the record is refused although both required
    /// members are present.
    /// </summary>
    public static TheoryData<string, byte[], string> NotThisRecord => new()
    {
        { "another class", UserDataFile("UserDataBackup", UnityLibrary, true, new[] { 0 }, 1, 0, 0), "holds a UserDataBackup" },
        {
            "a member missing",
            new NrbfBytes().Header().Library(2, UnityLibrary).Class(1, "UserData", 2, Member.Int("currentBrushId", 1)).End(),
            "has the members [currentBrushId]"
        },
        {
            "a member too many",
            new NrbfBytes().Header().Library(2, UnityLibrary)
                .Class(1, "UserData", 2, Member.List("boughtBrushes", 3), Member.Int("currentBrushId", 1), Member.Int("coins", 9))
                .IntList(3, 4, new[] { 0 }, 1).End(),
            "has the members [boughtBrushes, currentBrushId, coins]"
        },
        {
            "a member twice",
            new NrbfBytes().Header().Library(2, UnityLibrary)
                .Class(1, "UserData", 2, Member.Int("currentBrushId", 1), Member.List("boughtBrushes", 3), Member.Int("<currentBrushId>k__BackingField", 2))
                .IntList(3, 4, new[] { 0 }, 1).End(),
            "has the members [currentBrushId, boughtBrushes, <currentBrushId>k__BackingField]"
        },
    };

    [Theory]
    [MemberData(nameof(NotThisRecord))]
    public void A_file_with_other_members_or_another_class_is_still_refused(string what, byte[] file, string line)
    {
        File.WriteAllBytes(_f.File("UserData.voP"), file);

        Assert.True(SaveLoadSystem.Load<UserData>(UserData.Key) == null, what);
        // Assert.Single fails unless there is exactly one line, and hands that line on to be
        // searched.
        Assert.Contains(line, Assert.Single(_f.Lines));
    }
}
