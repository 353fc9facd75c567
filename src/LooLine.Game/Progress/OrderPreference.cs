using LooLine.Engine.Runtime;

namespace LooLine.Game.Progress;

/// <summary>
/// Remembers the last seen version of something that can change (a list's order, a set of
/// offers): <see cref="hasNew"/> answers whether it changed since <see cref="Renew"/>.
/// </summary>
public sealed class OrderPreference
{
    /// <summary>The preference key.</summary>
    public string key;

    /// <summary>The text of the current version.</summary>
    public Func<string> order;

    /// <summary>A handle on <paramref name="key"/> comparing against <paramref name="order"/>.</summary>
    public OrderPreference(string key, Func<string> order)
    {
        this.key = key;
        this.order = order;
    }

    /// <summary>True when nothing was stored yet or the stored text differs from the current one.</summary>
    public bool hasNew()
    {
        var prefs = GameRuntime.Current.Prefs;
        return !prefs.HasKey(key) || prefs.GetString(key, "") != order();
    }

    /// <summary>Stores the current text and flushes the store.</summary>
    public void Renew()
    {
        var prefs = GameRuntime.Current.Prefs;
        prefs.SetString(key, order());
        prefs.Save();
    }
}
