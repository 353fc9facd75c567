using System.Globalization;
using System.Text.Json;

namespace LooLine.Game.Services.Config;

/// <summary>
/// A fetched configuration: a JSON object of key → value. Typed reads say why a value is refused
/// (wrong type, out of range), so one bad value never spoils the others. A key that is absent reads
/// as the empty value of its type, as the service's own empty answer would.
/// </summary>
public sealed class RemoteDocument
{
    /// <summary>The largest document read.</summary>
    public const int MaxBytes = 64 * 1024;

    /// <summary>The longest text value kept (the level table included).</summary>
    public const int MaxTextLength = 32 * 1024;

    private readonly Dictionary<string, JsonElement> _values;

    private RemoteDocument(Dictionary<string, JsonElement> values) => _values = values;

    /// <summary>A document with no keys.</summary>
    public static RemoteDocument Empty { get; } = new(new Dictionary<string, JsonElement>(StringComparer.Ordinal));

    /// <summary>Reads a document; <see cref="FormatException"/> when it is not a JSON object.</summary>
    public static RemoteDocument Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = 16, AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new FormatException($"expected a JSON object, found {doc.RootElement.ValueKind}");
            var values = new Dictionary<string, JsonElement>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject()) values[p.Name] = p.Value.Clone();
            return new RemoteDocument(values);
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
    }

    /// <summary>True when the document holds <paramref name="key"/>.</summary>
    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>A flag: JSON true/false or the texts "true"/"false"; absent is false. False and a reason when refused.</summary>
    public bool TryGetBoolean(string key, out bool value, out string? refusal)
    {
        value = false;
        refusal = null;
        if (!_values.TryGetValue(key, out var e)) return true;
        switch (e.ValueKind)
        {
            case JsonValueKind.True: value = true; return true;
            case JsonValueKind.False: return true;
            case JsonValueKind.String when bool.TryParse(e.GetString(), out bool b): value = b; return true;
            default: refusal = $"expected true or false, got {Shown(e)}"; return false;
        }
    }

    /// <summary>A whole number from <paramref name="min"/> to <paramref name="max"/>, as a number or a text; absent is 0.</summary>
    public bool TryGetLong(string key, long min, long max, out long value, out string? refusal)
    {
        value = 0;
        refusal = null;
        if (!_values.TryGetValue(key, out var e)) return true;
        bool whole = e.ValueKind switch
        {
            JsonValueKind.Number => e.TryGetInt64(out value),
            JsonValueKind.String => long.TryParse(e.GetString(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value),
            _ => false,
        };
        if (!whole) refusal = $"expected a whole number, got {Shown(e)}";
        else if (value < min || value > max) refusal = string.Create(CultureInfo.InvariantCulture, $"{value} is out of range ({min} to {max})");
        if (refusal == null) return true;
        value = 0;
        return false;
    }

    /// <summary>A text of at most <see cref="MaxTextLength"/> characters; with <paramref name="objectAsText"/> a JSON object counts as its text. Absent is "".</summary>
    public bool TryGetText(string key, bool objectAsText, out string value, out string? refusal)
    {
        value = "";
        refusal = null;
        if (!_values.TryGetValue(key, out var e)) return true;
        string? text = e.ValueKind switch
        {
            JsonValueKind.String => e.GetString(),
            JsonValueKind.Object when objectAsText => e.GetRawText(),
            _ => null,
        };
        if (text == null) refusal = $"expected a text, got {Shown(e)}";
        else if (text.Length > MaxTextLength) refusal = $"the text is longer than {MaxTextLength} characters";
        if (refusal != null) return false;
        value = text!;
        return true;
    }

    /// <summary>The value as text whatever its type: a text as it is, anything else as its JSON; absent is "".</summary>
    public string AsText(string key)
    {
        if (!_values.TryGetValue(key, out var e)) return "";
        return e.ValueKind == JsonValueKind.String ? e.GetString() ?? "" : e.GetRawText();
    }

    private static string Shown(JsonElement e)
    {
        string raw = e.GetRawText();
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
