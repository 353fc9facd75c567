using System.Buffers.Binary;
using System.Text;

namespace LooLine.Desktop;

/// <summary>
/// What the rasteriser trusts in a font file, checked before it gets the bytes: it reads the
/// table directory and the tables it names without looking at the file's length, so a file that
/// is not a font, or one cut short, would have it read past the end of the buffer.
/// </summary>
public static class FontFileCheck
{
    // The tables the rasteriser reads, with the bytes it reads of each at fixed places.
    private static readonly (string Tag, int MinLength)[] s_needed =
        [("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4), ("loca", 2), ("glyf", 1), ("maxp", 6)];

    /// <summary>Why <paramref name="font"/> is not a whole TrueType font, or null when it is.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12 || BinaryPrimitives.ReadUInt32BigEndian(font) is not (0x00010000 or 0x74727565)) return "no font header";
        int tables = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12 + (16L * tables) > font.Length) return "its table directory ends past the file";
        foreach (var (tag, minLength) in s_needed)
        {
            if (Find(font, tables, tag) is not { } length) return $"no table '{tag}'";
            if (length < minLength) return $"table '{tag}' is too short";
        }
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (16 * i), 16);
            long end = (long)BinaryPrimitives.ReadUInt32BigEndian(record[8..]) + BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (end > font.Length) return $"table '{Encoding.ASCII.GetString(record[..4])}' ends past the file";
        }
        return null;
    }

    private static long? Find(ReadOnlySpan<byte> font, int tables, string tag)
    {
        for (int i = 0; i < tables; i++)
        {
            var record = font.Slice(12 + (16 * i), 16);
            if (record[0] == tag[0] && record[1] == tag[1] && record[2] == tag[2] && record[3] == tag[3]) return BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
        }
        return null;
    }
}
