using System.Text;

namespace LooLine.Game.Progress;

/// <summary>
/// Writes a saved record in the MS-NRBF object-graph layout, as a .NET binary serializer would
/// lay out a class of integers and integer lists, without any serializer:
/// serialization header; the game's library; the record class with its member names, types
/// and values (integers inline, lists by reference); each list as a nested
/// <c>System.Collections.Generic.List`1</c> object with <c>_items</c>, <c>_size</c> and
/// <c>_version</c>; its <c>_items</c> as a single primitive Int32 array; message end.
/// </summary>
internal static class NrbfRecordWriter
{
    public const string LibraryName = "LooLine.Game";
    public const string ChecksumMember = "_checksum";
    public const string IntListClassName =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    // Record types, binary types and primitive types of the layout.
    private const byte SerializedStreamHeader = 0, SystemClassWithMembersAndTypes = 4, ClassWithMembersAndTypes = 5;
    private const byte MemberReference = 9, MessageEnd = 11, BinaryLibrary = 12, ArraySinglePrimitive = 15;
    private const byte TypePrimitive = 0, TypeSystemClass = 3, TypePrimitiveArray = 7;
    private const byte PrimitiveInt32 = 8;

    private const int RootId = 1, LibraryId = 2, FirstNestedId = 3;

    public static byte[] Write(SavedRecord record)
    {
        var schema = record.Schema;
        var values = record.GetValues();
        using var stream = new MemoryStream(256);
        using var w = new BinaryWriter(stream, Encoding.UTF8);

        w.Write(SerializedStreamHeader);
        w.Write(RootId);
        w.Write(-1); // header id
        w.Write(1); // major version
        w.Write(0); // minor version

        w.Write(BinaryLibrary);
        w.Write(LibraryId);
        w.Write(LibraryName);

        var members = schema.Members;
        w.Write(ClassWithMembersAndTypes);
        w.Write(RootId);
        w.Write(schema.ClassName);
        w.Write(members.Count + 1);
        for (int m = 0; m < members.Count; m++) w.Write(members[m].Name);
        w.Write(ChecksumMember);
        for (int m = 0; m < members.Count; m++) w.Write(members[m].Kind == RecordMemberKind.Int32 ? TypePrimitive : TypeSystemClass);
        w.Write(TypePrimitive);
        for (int m = 0; m < members.Count; m++)
        {
            if (members[m].Kind == RecordMemberKind.Int32) w.Write(PrimitiveInt32);
            else w.Write(IntListClassName);
        }
        w.Write(PrimitiveInt32);
        w.Write(LibraryId);

        // Lists are written after the record, each taking two ids: the list, then its array.
        int nextId = FirstNestedId;
        for (int m = 0; m < members.Count; m++)
        {
            if (members[m].Kind == RecordMemberKind.Int32)
            {
                w.Write(values[m].Number);
                continue;
            }
            w.Write(MemberReference);
            w.Write(nextId);
            nextId += 2;
        }
        w.Write(RecordChecksum.Of(schema, values));

        nextId = FirstNestedId;
        for (int m = 0; m < members.Count; m++)
        {
            if (members[m].Kind != RecordMemberKind.Int32)
            {
                WriteList(w, nextId, values[m].List!);
                nextId += 2;
            }
        }
        w.Write(MessageEnd);
        w.Flush();
        return stream.ToArray();
    }

    private static void WriteList(BinaryWriter w, int id, IReadOnlyList<int> list)
    {
        w.Write(SystemClassWithMembersAndTypes);
        w.Write(id);
        w.Write(IntListClassName);
        w.Write(3);
        w.Write("_items");
        w.Write("_size");
        w.Write("_version");
        w.Write(TypePrimitiveArray);
        w.Write(TypePrimitive);
        w.Write(TypePrimitive);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(PrimitiveInt32);
        w.Write(MemberReference);
        w.Write(id + 1);
        w.Write(list.Count);
        w.Write(0); // _version: a list's change counter; nothing reads it

        w.Write(ArraySinglePrimitive);
        w.Write(id + 1);
        w.Write(list.Count);
        w.Write(PrimitiveInt32);
        for (int i = 0; i < list.Count; i++) w.Write(list[i]);
    }
}
