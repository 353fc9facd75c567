using System.Globalization;
using LooLine.Engine.Assets;
using LooLine.Game.Draw;

namespace LooLine.Game.Content.Levels;

/// <summary>
/// A numbered track of draw levels ("Level/Level1" …). Its length is its highest number, not the
/// number of templates: a refused file leaves a gap that play steps over, never a shorter track.
/// It is counted from the registered names alone; no level file is read for it.
/// </summary>
public static class LevelTrack
{
    /// <summary>The highest level number in <paramref name="folder"/> whose template carries a <see cref="LevelController"/>; 0 when none.</summary>
    public static int Length(AssetCatalog assets, string folder) => Length(assets, folder, typeof(LevelController));

    /// <summary>The highest level number in <paramref name="folder"/> whose template carries a <paramref name="levelComponent"/>; 0 when none.</summary>
    public static int Length(AssetCatalog assets, string folder, Type levelComponent)
    {
        ArgumentNullException.ThrowIfNull(assets);
        var templates = new List<Template>();
        assets.LoadAllAssets(folder, templates);
        var prefix = folder + "/Level";
        int highest = 0;
        foreach (var t in templates)
        {
            if (t.RootComponentType == null || !levelComponent.IsAssignableFrom(t.RootComponentType)) continue;
            if (!t.Path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            if (int.TryParse(t.Path.AsSpan(prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n)) highest = Math.Max(highest, n);
        }
        return highest;
    }
}
