using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>A 32-bit integer preference.</summary>
public sealed class GameIntegerPreference(string key, int defaultValue) : GamePreference<int>(key, defaultValue)
{
    /// <inheritdoc />
    protected override int Read(PreferenceStore prefs) => prefs.GetInt(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(PreferenceStore prefs, int v) => prefs.SetInt(key, v);
}
