namespace LooLine.Game.Progress;

/// <summary>
/// CRC-32 (IEEE) of a record's values: each integer member, and each list's count followed by
/// its elements, little-endian. The file carries it as one more integer member, so a flipped
/// byte inside a value is caught instead of loading as a different value.
/// </summary>
internal static class RecordChecksum
{
    private const uint Polynomial = 0xEDB88320u;

    public static int Of(RecordSchema schema, RecordValue[] values)
    {
        uint crc = 0xFFFFFFFFu;
        for (int m = 0; m < values.Length; m++)
        {
            if (schema.Members[m].Kind == RecordMemberKind.Int32)
            {
                crc = Add(crc, values[m].Number);
                continue;
            }
            var list = values[m].List!;
            crc = Add(crc, list.Count);
            for (int i = 0; i < list.Count; i++) crc = Add(crc, list[i]);
        }
        return unchecked((int)~crc);
    }

    private static uint Add(uint crc, int value)
    {
        for (int b = 0; b < 4; b++)
        {
            crc ^= (uint)(value >> (8 * b)) & 0xFFu;
            for (int k = 0; k < 8; k++) crc = (crc & 1) != 0 ? (crc >> 1) ^ Polynomial : crc >> 1;
        }
        return crc;
    }
}
