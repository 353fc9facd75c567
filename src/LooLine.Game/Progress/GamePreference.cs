using LooLine.Engine.Runtime;
using LooLine.Engine.Storage;

namespace LooLine.Game.Progress;

/// <summary>
/// A handle on one preference key with a default: reading gives the stored value or the
/// default; writing stores the value and flushes the store of the current game.
/// </summary>
public abstract class GamePreference<T>
{
    /// <summary>The preference key.</summary>
    public string key;

    /// <summary>The value while the key is absent.</summary>
    public T defaultValue;

    /// <summary>A handle on <paramref name="key"/>.</summary>
    protected GamePreference(string key, T defaultValue)
    {
        this.key = key;
        this.defaultValue = defaultValue;
    }

    /// <summary>The stored value, or the default.</summary>
    public T value
    {
        get => getValue();
        set => setValue(value);
    }

    /// <summary>The stored value, or the default.</summary>
    public T getValue() => Read(GameRuntime.Current.Prefs);

    /// <summary>Stores <paramref name="v"/> and flushes the store.</summary>
    public void setValue(T v)
    {
        var prefs = GameRuntime.Current.Prefs;
        Write(prefs, v);
        prefs.Save();
    }

    /// <summary>Reads the value from <paramref name="prefs"/>.</summary>
    protected abstract T Read(PreferenceStore prefs);

    /// <summary>Writes <paramref name="v"/> to <paramref name="prefs"/>.</summary>
    protected abstract void Write(PreferenceStore prefs, T v);
}
