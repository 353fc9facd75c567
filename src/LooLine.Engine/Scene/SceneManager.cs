using LooLine.Engine.Runtime;

namespace LooLine.Engine.Scene;

/// <summary>
/// The registered scenes (index 0 first), the scene now loaded, and the scene of objects that
/// survive scene loads. Loading a scene destroys every object of the loaded one and builds the
/// new one; inside a frame the load happens at the end of it.
/// </summary>
public sealed class SceneManager
{
    private readonly GameRuntime _runtime;
    private readonly List<(string Name, Action<Scene> Build)> _registered = new();
    private int? _pendingLoad;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, "DontDestroyOnLoad", -1);
        Active = new Scene(runtime, "Untitled", -1);
    }

    /// <summary>The scene loaded now.</summary>
    public Scene Active { get; private set; }

    /// <summary>The scene of objects that survive scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Number of registered scenes.</summary>
    public int Count => _registered.Count;

    /// <summary>Registers a scene built by <paramref name="build"/>; returns its index.</summary>
    public int Register(string name, Action<Scene> build)
    {
        _registered.Add((name, build));
        return _registered.Count - 1;
    }

    /// <summary>Index of a registered scene by name, or −1.</summary>
    public int IndexOf(string name) => _registered.FindIndex(s => s.Name == name);

    /// <summary>Loads a registered scene by index, replacing the loaded one.</summary>
    public void Load(int index)
    {
        if (index < 0 || index >= _registered.Count)
        {
            _runtime.Log.Error($"Scene index {index} is not registered.");
            return;
        }
        if (_runtime.InStep) _pendingLoad = index;
        else LoadNow(index);
    }

    /// <summary>Loads a registered scene by name, replacing the loaded one.</summary>
    public void Load(string name)
    {
        int index = IndexOf(name);
        if (index < 0)
        {
            _runtime.Log.Error($"Scene '{name}' is not registered.");
            return;
        }
        Load(index);
    }

    /// <summary>Moves the root of <paramref name="obj"/> into the scene that survives loads.</summary>
    public void DontDestroyOnLoad(SceneObject obj)
    {
        var root = obj.Transform.Root.SceneObject;
        if (root.Scene == Persistent || root.Scene == null) return;
        root.Transform.AttachToScene(Persistent);
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the loaded scenes, depth-first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Find<T>(Persistent, includeInactive) ?? Find<T>(Active, includeInactive);

    /// <summary>Every component of type <typeparamref name="T"/> in the loaded scenes.</summary>
    public void FindObjectsOfType<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var r in Persistent.RootList) r.GetComponentsInChildren(results, includeInactive);
        foreach (var r in Active.RootList) r.GetComponentsInChildren(results, includeInactive);
    }

    internal void ProcessPendingLoad()
    {
        if (_pendingLoad is not int index) return;
        _pendingLoad = null;
        LoadNow(index);
    }

    private static T? Find<T>(Scene scene, bool includeInactive) where T : class
    {
        for (int i = 0; i < scene.RootList.Count; i++)
        {
            var found = scene.RootList[i].GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    private void LoadNow(int index)
    {
        var old = Active;
        for (int i = old.RootList.Count - 1; i >= 0; i--) _runtime.Lifecycle.DestroyObjectNow(old.RootList[i]);
        var (name, build) = _registered[index];
        Active = new Scene(_runtime, name, index);
        build(Active);
    }
}
