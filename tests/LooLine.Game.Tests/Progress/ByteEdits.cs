using FsCheck;

namespace LooLine.Game.Tests.Progress;

/// <summary>Edits of a file's bytes for the properties: each is (position, byte, what) and replaces the byte there, inserts one, or removes it.</summary>
internal static class ByteEdits
{
    public static byte[] Apply(byte[] bytes, Tuple<NonNegativeInt, byte, byte>[] edits)
    {
        var edited = new List<byte>(bytes);
        foreach (var (at, value, what) in edits)
        {
            int i = at.Get % (edited.Count + 1);
            switch (what % 3)
            {
                case 0 when i < edited.Count:
                    edited[i] = edited[i] == value ? (byte)~value : value;
                    break;
                case 1:
                    edited.Insert(i, value);
                    break;
                default:
                    if (i < edited.Count) edited.RemoveAt(i);
                    break;
            }
        }
        return edited.ToArray();
    }
}
