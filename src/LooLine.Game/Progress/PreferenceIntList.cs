using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>
/// The stored form of an integer list in the preference store: the Base64 text of one kind
/// byte (1, an array of Int32) followed by the elements, 4 bytes each, least significant first.
/// </summary>
public static class PreferenceIntList
{
    /// <summary>What a refused list's text is kept under, after its own key.</summary>
    public const string CorruptSuffix = ".corrupt";

    private const byte Int32ArrayTag = 1;

    /// <summary>Stores <paramref name="list"/> under <paramref name="key"/>.</summary>
    public static void Write(PreferenceStore prefs, string key, IReadOnlyList<int> list)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(list);
        prefs.SetString(key, Convert.ToBase64String(Encode(list)));
    }

    /// <summary>The bytes <see cref="Write"/> encodes: the kind byte, then each element little-endian.</summary>
    public static byte[] Encode(IReadOnlyList<int> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var bytes = new byte[1 + (4 * list.Count)];
        bytes[0] = Int32ArrayTag;
        for (int i = 0; i < list.Count; i++) System.Buffers.Binary.BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + (4 * i)), list[i]);
        return bytes;
    }

    /// <summary>
    /// Appends the elements stored under <paramref name="key"/> to <paramref name="into"/>, in order.
    /// An absent key adds nothing; a text of the wrong length or kind adds nothing, logs an error,
    /// and is kept under the key + <see cref="CorruptSuffix"/>, so the list's next write does not erase it.
    /// </summary>
    public static void Read(PreferenceStore prefs, GameLog log, string key, List<int> into)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(into);
        if (!prefs.HasKey(key)) return;
        string text = prefs.GetString(key);
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException)
        {
            bytes = Array.Empty<byte>();
        }
        if (bytes.Length == 0 || (bytes.Length - 1) % 4 != 0)
        {
            log.Error("Corrupt preference file for " + key);
            KeepAside(prefs, key, text);
            return;
        }
        if (bytes[0] != Int32ArrayTag)
        {
            log.Error(key + " is not a " + nameof(Int32) + " array");
            KeepAside(prefs, key, text);
            return;
        }
        int count = (bytes.Length - 1) / 4;
        for (int i = 0; i < count; i++) into.Add(System.Buffers.Binary.BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(1 + (4 * i))));
    }

    // An empty text holds nothing worth keeping; a value of another kind reads as an empty text too.
    private static void KeepAside(PreferenceStore prefs, string key, string text)
    {
        if (text.Length > 0) prefs.SetString(key + CorruptSuffix, text);
    }
}
