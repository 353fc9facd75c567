using System.Text.Json;

namespace LooLine.Game.Services.Config;

/// <summary>The remote level table: an object with the member "levels", an array of {"level", "prefab"} integers.</summary>
public sealed class LevelConfig
{
    /// <summary>More rows than this is not a level table.</summary>
    public const int MaxRows = 10_000;

    /// <summary>The rows, in stored order.</summary>
    public LevelData[] levels = Array.Empty<LevelData>();

    /// <summary>Reads a level table; <see cref="FormatException"/> names what is wrong.</summary>
    public static LevelConfig Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { AllowDuplicateProperties = false });
        }
        catch (JsonException e)
        {
            throw new FormatException($"not valid JSON: {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("levels", out var rows) || rows.ValueKind != JsonValueKind.Array)
                throw new FormatException("expected an object with a \"levels\" array");
            if (rows.GetArrayLength() > MaxRows) throw new FormatException($"more than {MaxRows} rows");
            var table = new LevelData[rows.GetArrayLength()];
            int i = 0;
            foreach (var row in rows.EnumerateArray())
            {
                table[i] = new LevelData(Whole(row, "level", i), Whole(row, "prefab", i));
                i++;
            }
            return new LevelConfig { levels = table };
        }
    }

    private static int Whole(JsonElement row, string member, int index)
    {
        if (row.ValueKind == JsonValueKind.Object && row.TryGetProperty(member, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int n)) return n;
        throw new FormatException($"levels[{index}].{member}: expected a whole number");
    }
}
