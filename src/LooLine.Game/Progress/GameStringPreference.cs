using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>A text preference.</summary>
public sealed class GameStringPreference(string key, string defaultValue) : GamePreference<string>(key, defaultValue)
{
    /// <inheritdoc />
    protected override string Read(PreferenceStore prefs) => prefs.GetString(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(PreferenceStore prefs, string v) => prefs.SetString(key, v);
}
