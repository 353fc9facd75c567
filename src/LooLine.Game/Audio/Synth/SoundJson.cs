using System.Text.Json;
using LooLine.Engine.Storage;

namespace LooLine.Game.Audio.Synth;

/// <summary>
/// The shared checks of the sound readers: the file read bounded in size and kind, then each
/// field looked up by name, its type and range checked, with errors naming file and field.
/// </summary>
internal readonly struct SoundJson(string source)
{
    /// <summary>Largest recipe or score file read: 256 KB, far above any real one.</summary>
    public const int MaxBytes = 256 * 1024;

    private const int MaxDepth = 8;

    public string Source => source;

    /// <summary>Reads <paramref name="file"/> through <paramref name="read"/>, which gets its root object; errors name the file.</summary>
    public static T ReadFile<T>(string file, Func<JsonElement, SoundJson, T> read)
    {
        string source = Path.GetFileName(file);
        using var doc = Open(file, source);
        return read(doc.RootElement, new SoundJson(source));
    }

    /// <summary>Reads <paramref name="json"/> through <paramref name="read"/>; <paramref name="source"/> names it in errors.</summary>
    public static T Read<T>(string json, string source, Func<JsonElement, SoundJson, T> read)
    {
        using var doc = Parse(json, source);
        return read(doc.RootElement, new SoundJson(source));
    }

    /// <summary>The parsed document of <paramref name="file"/>; refused when it is not a small regular file of JSON.</summary>
    private static JsonDocument Open(string file, string source)
    {
        string text;
        try
        {
            text = BoundedFile.ReadAllText(file, MaxBytes, followLink: true);
        }
        catch (FileTooLargeException)
        {
            throw new SoundFormatException(source, "$", $"larger than {MaxBytes / 1024} KB");
        }
        catch (Exception e) when (e is InvalidDataException or FileNotFoundException)
        {
            throw new SoundFormatException(source, "$", "not a regular file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SoundFormatException(source, "$", $"cannot be read ({e.Message})");
        }
        return Parse(text, source);
    }

    /// <summary>The parsed document of <paramref name="json"/>.</summary>
    private static JsonDocument Parse(string json, string source)
    {
        try
        {
            var doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip, MaxDepth = MaxDepth, AllowDuplicateProperties = false });
            if (doc.RootElement.ValueKind == JsonValueKind.Object) return doc;
            doc.Dispose();
            throw new SoundFormatException(source, "$", "expected an object");
        }
        catch (JsonException e)
        {
            throw new SoundFormatException(source, "$", $"not valid JSON ({e.Message})");
        }
    }

    public SoundFormatException Fail(string field, string problem) => new(source, field, problem);

    /// <summary>Refuses any key of <paramref name="obj"/> not in <paramref name="keys"/>, so a misspelt field is not silently ignored.</summary>
    public void OnlyKeys(JsonElement obj, string path, params string[] keys)
    {
        if (obj.ValueKind != JsonValueKind.Object) throw Fail(path, "expected an object");
        foreach (var p in obj.EnumerateObject())
        {
            if (Array.IndexOf(keys, p.Name) < 0) throw Fail(Join(path, p.Name), $"unknown field (expected one of {string.Join(", ", keys)})");
        }
    }

    public float Number(JsonElement obj, string path, string key, float min, float max, float? fallback = null)
    {
        string field = Join(path, key);
        if (!obj.TryGetProperty(key, out var e))
        {
            return fallback ?? throw Fail(field, "missing");
        }
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out double v) || !double.IsFinite(v)) throw Fail(field, "expected a number");
        // Compared as the float it becomes, so a limit written in the file (0.001) is inside the range.
        float f = (float)v;
        if (f < min || f > max) throw Fail(field, $"{v} is out of range ({min} to {max})");
        return f;
    }

    public int Whole(JsonElement obj, string path, string key, int min, int max, int? fallback = null)
    {
        string field = Join(path, key);
        if (!obj.TryGetProperty(key, out var e))
        {
            return fallback ?? throw Fail(field, "missing");
        }
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt32(out int v)) throw Fail(field, "expected a whole number");
        if (v < min || v > max) throw Fail(field, $"{v} is out of range ({min} to {max})");
        return v;
    }

    public bool Flag(JsonElement obj, string path, string key)
    {
        if (!obj.TryGetProperty(key, out var e)) return false;
        return e.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fail(Join(path, key), "expected true or false"),
        };
    }

    public string Text(JsonElement obj, string path, string key)
    {
        string field = Join(path, key);
        if (!obj.TryGetProperty(key, out var e)) throw Fail(field, "missing");
        return e.ValueKind == JsonValueKind.String ? e.GetString()! : throw Fail(field, "expected a text");
    }

    /// <summary>An enumeration value written in lower case ("lowpass").</summary>
    public T Choice<T>(JsonElement obj, string path, string key)
        where T : struct, Enum
    {
        string text = Text(obj, path, key);
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), text, StringComparison.OrdinalIgnoreCase)) return value;
        }
        throw Fail(Join(path, key), $"'{text}' is not one of {string.Join(", ", Enum.GetNames<T>().Select(n => n.ToLowerInvariant()))}");
    }

    /// <summary>The array at <paramref name="key"/>, with between <paramref name="min"/> and <paramref name="max"/> items.</summary>
    public JsonElement List(JsonElement obj, string path, string key, int min, int max)
    {
        string field = Join(path, key);
        if (!obj.TryGetProperty(key, out var e)) throw Fail(field, "missing");
        if (e.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list");
        int n = e.GetArrayLength();
        if (n < min || n > max) throw Fail(field, $"has {n} items (expected {min} to {max})");
        return e;
    }

    public static string Join(string path, string key) => path == "$" ? key : $"{path}.{key}";
}
