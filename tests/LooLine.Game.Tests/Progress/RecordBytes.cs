using System.Buffers.Binary;
using System.Text;
using LooLine.Game.Progress;

namespace LooLine.Game.Tests.Progress;

/// <summary>Record files made by hand from the writer's bytes, for the shapes the writer never produces.</summary>
internal static class RecordBytes
{
    /// <summary>A UserData file with <paramref name="items"/> whose list claims <paramref name="size"/> elements, checksum matching.</summary>
    public static byte[] WithListSize(int[] items, int size)
    {
        var record = new UserData();
        record.SetValues(new[] { RecordValue.Of(items), (RecordValue)0 });
        byte[] bytes = NrbfRecordWriter.Write(record);

        // The list record starts with its type byte and id, then the list class name.
        byte[] listName = Encoding.UTF8.GetBytes(NrbfRecordWriter.IntListClassName);
        int firstName = IndexOf(bytes, listName);
        int listStart = IndexOf(bytes, listName, firstName + 1) - 1 - 4 - 1;
        int sizeAt = IndexOf(bytes, new byte[] { 7, 0, 0, 8, 8, 8, 9 }, listStart) + 7 + 4;
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(sizeAt), size);

        int counted = Math.Clamp(size, 0, items.Length);
        int checksum = RecordChecksum.Of(record.Schema, new[] { RecordValue.Of(items[..counted]), (RecordValue)0 });
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(listStart - 4), checksum);
        return bytes;
    }

    public static int IndexOf(byte[] bytes, byte[] pattern, int from = 0)
    {
        int at = bytes.AsSpan(from).IndexOf(pattern);
        return at < 0 ? throw new InvalidOperationException("pattern not found") : from + at;
    }
}
