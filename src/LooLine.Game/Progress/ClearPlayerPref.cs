using LooLine.Engine.Scene;

namespace LooLine.Game.Progress;

/// <summary>A development button: forgets every preference and quits. The record files stay.</summary>
public sealed class ClearPlayerPref : Component
{
    /// <summary>Deletes every preference key, then asks the host to quit.</summary>
    public void clearAllPlayerPref()
    {
        var rt = Runtime;
        rt.Prefs.DeleteAll();
        rt.Quit();
    }
}
