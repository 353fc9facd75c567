using System.Text;

namespace LooLine.Game.Tests.Progress;

/// <summary>
/// Writes MS-NRBF records one by one, straight from the format's grammar, so tests can make
/// the files other serializers would write without running one. Integers are little-endian,
/// strings are length-prefixed UTF-8 (7 bits of length a byte).
/// </summary>
internal sealed class NrbfBytes
{
    public const string IntListClass =
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089]]";

    private const byte BinaryTypePrimitive = 0, BinaryTypeSystemClass = 3, BinaryTypePrimitiveArray = 7;
    private const byte PrimitiveInt32 = 8;

    private readonly MemoryStream _stream = new();
    private readonly BinaryWriter _w;

    public NrbfBytes() => _w = new BinaryWriter(_stream, Encoding.UTF8);

    /// <summary>SerializedStreamHeader: root id, header id -1, version 1.0.</summary>
    public NrbfBytes Header(int rootId = 1)
    {
        _w.Write((byte)0);
        _w.Write(rootId);
        _w.Write(-1);
        _w.Write(1);
        _w.Write(0);
        return this;
    }

    /// <summary>BinaryLibrary.</summary>
    public NrbfBytes Library(int id, string name)
    {
        _w.Write((byte)12);
        _w.Write(id);
        _w.Write(name);
        return this;
    }

    /// <summary>ClassWithMembersAndTypes, followed by its members' values.</summary>
    public NrbfBytes Class(int id, string name, int libraryId, params Member[] members)
    {
        _w.Write((byte)5);
        ClassInfoAndTypes(id, name, members);
        _w.Write(libraryId);
        return Values(members);
    }

    /// <summary>SystemClassWithMembersAndTypes, followed by its members' values.</summary>
    public NrbfBytes SystemClass(int id, string name, params Member[] members)
    {
        _w.Write((byte)4);
        ClassInfoAndTypes(id, name, members);
        return Values(members);
    }

    /// <summary>A list of Int32 as the standard library lays it out, and its items array after it.</summary>
    public NrbfBytes IntList(int id, int itemsId, int[] items, int size, int version = 0) =>
        SystemClass(id, IntListClass, Member.Items("_items", itemsId), Member.Int("_size", size), Member.Int("_version", version))
            .IntArray(itemsId, items);

    /// <summary>ArraySinglePrimitive of Int32.</summary>
    public NrbfBytes IntArray(int id, int[] items)
    {
        _w.Write((byte)15);
        _w.Write(id);
        _w.Write(items.Length);
        _w.Write(PrimitiveInt32);
        foreach (int item in items) _w.Write(item);
        return this;
    }

    /// <summary>MessageEnd.</summary>
    public byte[] End()
    {
        _w.Write((byte)11);
        _w.Flush();
        return _stream.ToArray();
    }

    private void ClassInfoAndTypes(int id, string name, Member[] members)
    {
        _w.Write(id);
        _w.Write(name);
        _w.Write(members.Length);
        foreach (var m in members) _w.Write(m.Name);
        foreach (var m in members) _w.Write(m.Kind switch { MemberKind.Int => BinaryTypePrimitive, MemberKind.List => BinaryTypeSystemClass, _ => BinaryTypePrimitiveArray });
        foreach (var m in members)
        {
            if (m.Kind == MemberKind.List) _w.Write(IntListClass);
            else _w.Write(PrimitiveInt32);
        }
    }

    private NrbfBytes Values(Member[] members)
    {
        foreach (var m in members)
        {
            if (m.Kind != MemberKind.Int) _w.Write((byte)9); // MemberReference
            _w.Write(m.Value);
        }
        return this;
    }

    public enum MemberKind
    {
        Int,
        List,
        Items,
    }

    /// <summary>A member: an inline Int32, or a reference to a list or to an Int32 array.</summary>
    public readonly record struct Member(string Name, MemberKind Kind, int Value)
    {
        public static Member Int(string name, int value) => new(name, MemberKind.Int, value);

        public static Member List(string name, int id) => new(name, MemberKind.List, id);

        public static Member Items(string name, int id) => new(name, MemberKind.Items, id);
    }
}
