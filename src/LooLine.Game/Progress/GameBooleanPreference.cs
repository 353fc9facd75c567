using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>A flag stored as the integer 1 or 0; true exactly when the stored value is 1.</summary>
public sealed class GameBooleanPreference(string key, bool defaultValue) : GamePreference<bool>(key, defaultValue)
{
    /// <inheritdoc />
    protected override bool Read(PreferenceStore prefs) => prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <inheritdoc />
    protected override void Write(PreferenceStore prefs, bool v) => prefs.SetInt(key, v ? 1 : 0);
}
