using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>A 32-bit float preference.</summary>
public sealed class GameFloatPreference(string key, float defaultValue) : GamePreference<float>(key, defaultValue)
{
    /// <inheritdoc />
    protected override float Read(PreferenceStore prefs) => prefs.GetFloat(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(PreferenceStore prefs, float v) => prefs.SetFloat(key, v);
}
