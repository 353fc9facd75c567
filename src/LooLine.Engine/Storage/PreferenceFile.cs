/*
 * Turns the preference dictionary into UTF-8 JSON and back, without touching the disk itself.
 * PreferenceStore has Write fill its reused buffer, then passes those bytes to AtomicFile; on
 * construction it hands Read to AtomicFile.TryRead as the parser. Write and Read must stay mirror
 * images, since a value in a form that Read does not accept makes it reject the whole file, not
 * just that entry.
 */
using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace LooLine.Engine.Storage;

/// <summary>
/// The preference file: one JSON object with a section per kind,
/// <c>{"int":{"coin":10},"float":{"volume":0.5},"text":{"name":"Ann"}}</c>. Floats that JSON
/// cannot hold as numbers (NaN, infinities) are written as their invariant text.
/// </summary>
internal static class PreferenceFile
{
    /// <summary>
    /// These names are the file format: Write emits them and Read matches them exactly, so renaming
    /// one makes existing files fail as having an unknown section.
    /// </summary>
    private const string IntSection = "int";
    private const string FloatSection = "float";
    private const string TextSection = "text";

    public static void Write(Dictionary<string, PreferenceValue> values, ArrayBufferWriter<byte> output)
    {
        // Disposal at the end of the method flushes the last JSON into the output, so the bytes
        // are complete only after return. They are appended, which is why the caller resets its
        // buffer first.
        using var json = new Utf8JsonWriter(output);
        json.WriteStartObject();
        WriteSection(json, values, PreferenceKind.Int, IntSection);
        WriteSection(json, values, PreferenceKind.Float, FloatSection);
        WriteSection(json, values, PreferenceKind.Text, TextSection);
        json.WriteEndObject();
    }

    /// <summary>The values in <paramref name="bytes"/>; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static Dictionary<string, PreferenceValue> Read(byte[] bytes)
    {
        // Ordinal comparison keeps "Coin" and "coin" as two keys; the store adopts this dictionary
        // as its own.
        var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        try
        {
            // The game never writes a name twice: a file that does is not ours to pick a value from.
            using var document = JsonDocument.Parse(bytes, new JsonDocumentOptions { AllowDuplicateProperties = false });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) throw new InvalidDataException("the preference file is not a JSON object");
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object) throw new InvalidDataException($"section '{section.Name}' is not an object");
                var kind = section.Name switch
                {
                    IntSection => PreferenceKind.Int,
                    FloatSection => PreferenceKind.Float,
                    TextSection => PreferenceKind.Text,
                    _ => throw new InvalidDataException($"unknown section '{section.Name}'"),
                };
                foreach (var entry in section.Value.EnumerateObject())
                {
                    // The parser's duplicate check covers names within one object only, so
                    // {"int":{"a":1},"text":{"a":"x"}} parses and is caught here.
                    if (!values.TryAdd(entry.Name, ReadValue(kind, entry))) throw new InvalidDataException($"'{entry.Name}' is stored in two sections");
                }
            }
        }
        catch (JsonException e)
        {
            // Only parser errors are wrapped; the InvalidDataExceptions thrown above pass through
            // unchanged.
            throw new InvalidDataException($"not valid JSON: {e.Message}", e);
        }
        return values;
    }

    private static void WriteSection(Utf8JsonWriter json, Dictionary<string, PreferenceValue> values, PreferenceKind kind, string name)
    {
        // Written even when no value has this kind, giving an empty object, which Read accepts.
        json.WriteStartObject(name);
        foreach (var (key, value) in values)
        {
            if (value.Kind != kind) continue;
            switch (kind)
            {
                case PreferenceKind.Int:
                    json.WriteNumber(key, value.Int);
                    break;
                // The guard must come before the plain Float case, because WriteNumber throws on
                // NaN and infinities.
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    json.WriteNumber(key, value.Float);
                    break;
                case PreferenceKind.Float:
                    json.WriteString(key, value.Float.ToString(CultureInfo.InvariantCulture));
                    break;
                default:
                    json.WriteString(key, value.Text);
                    break;
            }
        }
        json.WriteEndObject();
    }

    private static PreferenceValue ReadValue(PreferenceKind kind, JsonProperty entry)
    {
        var element = entry.Value;
        switch (kind)
        {
            // A number that is no 32-bit integer, such as 10.5 or 3000000000, falls through to the
            // default case and throws.
            case PreferenceKind.Int when element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out int i):
                return PreferenceValue.Of(i);
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out float f):
                return PreferenceValue.Of(f);
            // Takes back the text form of NaN and infinities, though ordinary numbers in quotes,
            // such as "0.5", parse too.
            case PreferenceKind.Float when element.ValueKind == JsonValueKind.String
                && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out float special):
                return PreferenceValue.Of(special);
            case PreferenceKind.Text when element.ValueKind == JsonValueKind.String:
                return PreferenceValue.Of(element.GetString()!);
            default:
                throw new InvalidDataException($"'{entry.Name}' is not a valid {kind} value");
        }
    }
}
