using System.Formats.Nrbf;
using System.Runtime.Serialization;
using System.Text;

namespace LooLine.Game.Progress;

/// <summary>
/// Reads a saved record back with <see cref="NrbfDecoder"/>, which parses the layout without
/// loading any type. Everything is checked against the record's schema: the class and library
/// names, the member names and their kinds, each list's shape and <c>0 ≤ _size ≤ _items.Length</c>
/// (only the first <c>_size</c> elements count), and the checksum of the values. Anything else
/// is an <see cref="InvalidDataException"/> saying what was wrong.
/// </summary>
internal static class NrbfRecordReader
{
    public static RecordValue[] Read(byte[] bytes, RecordSchema schema)
    {
        var record = Decode(bytes);
        try
        {
            return ReadMembers(record, schema);
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or InvalidCastException)
        {
            throw new InvalidDataException($"the {schema.ClassName} members are malformed: {e.Message}", e);
        }
    }

    private static ClassRecord Decode(byte[] bytes)
    {
        SerializationRecord root;
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            root = NrbfDecoder.Decode(stream);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or DecoderFallbackException
            or EndOfStreamException or ArgumentException or OverflowException or FormatException)
        {
            throw new InvalidDataException($"not a readable record file: {e.Message}", e);
        }
        return root as ClassRecord ?? throw new InvalidDataException($"holds a {root.RecordType} record, not a class");
    }

    private static RecordValue[] ReadMembers(ClassRecord record, RecordSchema schema)
    {
        string className = record.TypeName.FullName;
        if (className != schema.ClassName) throw new InvalidDataException($"holds a {className}, not a {schema.ClassName}");
        string? library = record.TypeName.AssemblyName?.Name;
        if (library != NrbfRecordWriter.LibraryName) throw new InvalidDataException($"comes from library '{library}', not '{NrbfRecordWriter.LibraryName}'");

        var members = schema.Members;
        var names = record.MemberNames.ToList();
        if (names.Count != members.Count + 1 || names[^1] != NrbfRecordWriter.ChecksumMember)
            throw new InvalidDataException($"has the members [{string.Join(", ", names)}], not those of a {schema.ClassName}");

        var values = new RecordValue[members.Count];
        for (int m = 0; m < members.Count; m++)
        {
            var (name, kind) = members[m];
            if (names[m] != name) throw new InvalidDataException($"has member '{names[m]}' where '{name}' belongs");
            values[m] = kind == RecordMemberKind.Int32 ? ReadInt(record, name) : RecordValue.Of(ReadList(record, name));
        }
        int stored = ReadInt(record, NrbfRecordWriter.ChecksumMember).Number;
        if (stored != RecordChecksum.Of(schema, values)) throw new InvalidDataException("its values do not match their checksum");
        return values;
    }

    private static RecordValue ReadInt(ClassRecord record, string name) =>
        record.GetRawValue(name) is int number ? number : throw new InvalidDataException($"member '{name}' is not an Int32");

    private static int[] ReadList(ClassRecord record, string name)
    {
        if (record.GetSerializationRecord(name) is not ClassRecord list || !list.TypeNameMatches(typeof(List<int>)))
            throw new InvalidDataException($"member '{name}' is not a list of Int32");
        if (list.GetSerializationRecord("_items") is not SZArrayRecord<int> items)
            throw new InvalidDataException($"the items of '{name}' are not an Int32 array");
        if (list.GetRawValue("_size") is not int size) throw new InvalidDataException($"the size of '{name}' is not an Int32");
        int length = items.Length;
        if (size < 0 || size > length) throw new InvalidDataException($"'{name}' claims {size} of its {length} items");
        int[] all = items.GetArray();
        return size == all.Length ? all : all[..size];
    }
}
