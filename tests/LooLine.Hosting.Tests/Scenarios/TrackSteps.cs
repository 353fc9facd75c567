using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;
using LooLine.Game.Content.Levels;

namespace LooLine.Hosting.Tests.Scenarios;

/// <summary>Scenario steps that draw a level file's lines, as a player following them would.</summary>
internal static class TrackSteps
{
    /// <summary>Drawing speed in world units a second that follows every shipped line closely enough.</summary>
    public const float UnitsPerSecond = 3f;

    /// <summary>
    /// One draw step per stroke of <paramref name="key"/> ("hint", "wrong", "decoys") in
    /// assets/<paramref name="folder"/>/Level<paramref name="number"/>.json, each in
    /// <paramref name="seconds"/>, or at <see cref="UnitsPerSecond"/> (a second at least) without.
    /// </summary>
    public static string Draws(string folder, int number, string key = "hint", float? seconds = null)
    {
        string file = Path.Combine(LevelLibrary.FindAssetsRoot(), folder, $"Level{number}.json");
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var json = new StringBuilder();
        foreach (var line in doc.RootElement.GetProperty(key).EnumerateArray())
        {
            float s = seconds ?? MathF.Max(1f, Length(line) / UnitsPerSecond);
            if (json.Length > 0) json.Append(", ");
            json.Append("{\"draw\": ").Append(line.GetRawText()).Append(", \"seconds\": ")
                .Append(s.ToString("0.##", CultureInfo.InvariantCulture)).Append('}');
        }
        return json.ToString();
    }

    private static float Length(JsonElement line)
    {
        float length = 0f;
        Vector2? last = null;
        foreach (var p in line.EnumerateArray())
        {
            var at = new Vector2(p[0].GetSingle(), p[1].GetSingle());
            if (last is { } from) length += Vector2.Distance(from, at);
            last = at;
        }
        return length;
    }
}
