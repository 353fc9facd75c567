using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// A lighter singleton that never installs itself: <see cref="instance"/> looks for a live
/// component of the type in the loaded scenes and keeps it until it dies.
/// </summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    /// <summary>The cached live instance, or the one found now, or null.</summary>
    public static T? instance
    {
        get
        {
            var rt = GameRuntime.Current;
            var cached = rt.Globals.Get<T>();
            if (cached is { IsAlive: true }) return cached;
            var found = rt.Scenes.FindObjectOfType<T>();
            if (found != null) rt.Globals.Set(found);
            return found;
        }
    }
}
