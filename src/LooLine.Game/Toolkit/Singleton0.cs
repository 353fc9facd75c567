using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Base of the managers that exist exactly once per game. <see cref="Instance"/> finds or makes
/// the one instance; a second one destroys its own object as soon as it is created. The instance
/// lives in the current runtime, so two games in one process never share it.
/// </summary>
public abstract class Singleton0<T> : Component where T : Singleton0<T>, new()
{
    /// <summary>Set by the level or scene designer: the manager goes away with its scene.</summary>
    public bool canDestroyOnLoad;

    /// <summary>The live instance: the registered one, else an active one in the loaded scenes, else a new object named after the type.</summary>
    public static T Instance
    {
        get
        {
            var rt = GameRuntime.Current;
            var registered = rt.Globals.Get<T>();
            if (registered is { IsAlive: true }) return registered;
            var found = rt.Scenes.FindObjectOfType<T>();
            if (found != null) return found;
            var obj = new SceneObject(typeof(T).Name);
            var fresh = obj.AddComponent(new T());
            rt.Scenes.Active.Add(obj);
            return fresh;
        }
    }

    /// <summary>The registered live instance, or null; never creates one.</summary>
    public static T? InstanceOrNull
    {
        get
        {
            var registered = GameRuntime.CurrentOrNull?.Globals.Get<T>();
            return registered is { IsAlive: true } ? registered : null;
        }
    }

    /// <summary>Registers this instance, or removes a duplicate. Subclasses call the base first.</summary>
    protected override void OnCreated()
    {
        var rt = Runtime;
        var registered = rt.Globals.Get<T>();
        if (registered != null && registered != this && registered.IsAlive)
        {
            SceneObject.Destroy();
            return;
        }
        rt.Globals.Set((T)this);
        if (!canDestroyOnLoad) rt.Scenes.DontDestroyOnLoad(SceneObject);
    }

    /// <summary>Unregisters the instance.</summary>
    protected override void OnDestroyed()
    {
        SceneObject.LastRuntimeGlobals()?.Remove((T)this);
    }

    /// <summary>True when this instance is the registered one (a duplicate is not).</summary>
    protected bool IsRegisteredInstance => SceneObject.LastRuntimeGlobals()?.Get<T>() == this;
}
