namespace LooLine.Game.Tests.Content;

/// <summary>A throw-away assets folder holding a few level files, for tests of how levels are found.</summary>
internal static class LevelFolder
{
    /// <summary>The smallest winnable level: one boy below his toilet.</summary>
    public const string OneBoy = """
        { "characters": [ { "id": 0, "sex": "Male", "at": [-3, -6] } ],
          "goals": [ { "kind": "Male", "at": [-3, 4] } ],
          "hint": [ [[-3, -6], [-3, 4]] ] }
        """;

    /// <summary>Writes the files into <c>root/assets/Level</c>; returns the assets folder.</summary>
    public static string Make(string root, params (string Name, string Text)[] files)
    {
        var assets = Path.Combine(root, "assets");
        var level = Path.Combine(assets, "Level");
        Directory.CreateDirectory(level);
        foreach (var (name, text) in files) File.WriteAllText(Path.Combine(level, name), text);
        return assets;
    }
}
