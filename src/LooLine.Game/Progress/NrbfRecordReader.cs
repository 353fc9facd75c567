using System.Formats.Nrbf;

namespace LooLine.Game.Progress;

/// <summary>
/// Reads a saved record back with <see cref="NrbfDecoder"/>, which parses the layout without
/// loading any type. It takes what the game writes and what a standard object serializer writes
/// for the same record: the class by its name with any namespace and from any library, exactly
/// the schema's members in any order, each under its own name or the backing-field name of a
/// property (<c>&lt;name&gt;k__BackingField</c>), and the checksum when there is one. Lists
/// must hold an Int32 array with <c>0 ≤ _size ≤ _items.Length</c> (only the first <c>_size</c>
/// elements count). Anything else, including any failure of the decoder itself, is an
/// <see cref="InvalidDataException"/> saying what was wrong.
/// </summary>
internal static class NrbfRecordReader
{
    public static RecordValue[] Read(byte[] bytes, RecordSchema schema)
    {
        try
        {
            using var stream = new MemoryStream(bytes, writable: false);
            var root = NrbfDecoder.Decode(stream);
            if (root is not ClassRecord record) throw new InvalidDataException($"holds a {root.RecordType} record, not a class");
            return ReadMembers(record, schema);
        }
        catch (Exception e) when (e is not InvalidDataException and not OutOfMemoryException)
        {
            // The decoder resolves some records only when asked, so its failures come from both calls.
            throw new InvalidDataException($"not a readable record file: {e.Message}", e);
        }
    }

    private static RecordValue[] ReadMembers(ClassRecord record, RecordSchema schema)
    {
        string className = record.TypeName.Name;
        if (className != schema.Name) throw new InvalidDataException($"holds a {record.TypeName.FullName}, not a {schema.ClassName}");

        var members = schema.Members;
        var names = record.MemberNames.ToList();
        var stored = new string?[members.Count];
        bool hasChecksum = false;
        foreach (string name in names)
        {
            if (name == NrbfRecordWriter.ChecksumMember && !hasChecksum)
            {
                hasChecksum = true;
                continue;
            }
            int m = IndexOf(members, name);
            if (m < 0 || stored[m] != null) throw WrongMembers(names, schema);
            stored[m] = name;
        }
        if (Array.IndexOf(stored, null) >= 0) throw WrongMembers(names, schema);

        var values = new RecordValue[members.Count];
        for (int m = 0; m < members.Count; m++)
        {
            string name = stored[m]!;
            values[m] = members[m].Kind == RecordMemberKind.Int32 ? ReadInt(record, name) : RecordValue.Of(ReadList(record, name));
        }
        if (hasChecksum && ReadInt(record, NrbfRecordWriter.ChecksumMember).Number != RecordChecksum.Of(schema, values))
            throw new InvalidDataException("its values do not match their checksum");
        return values;
    }

    /// <summary>The schema member stored as <paramref name="name"/>, plainly or as a property's backing field; -1 when none.</summary>
    private static int IndexOf(IReadOnlyList<(string Name, RecordMemberKind Kind)> members, string name)
    {
        const string BackingSuffix = ">k__BackingField";
        string plain = name.Length > BackingSuffix.Length + 1 && name[0] == '<' && name.EndsWith(BackingSuffix, StringComparison.Ordinal)
            ? name[1..^BackingSuffix.Length]
            : name;
        for (int m = 0; m < members.Count; m++)
        {
            if (members[m].Name == plain) return m;
        }
        return -1;
    }

    private static InvalidDataException WrongMembers(List<string> names, RecordSchema schema) =>
        new($"has the members [{string.Join(", ", names)}], not those of a {schema.ClassName}");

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
