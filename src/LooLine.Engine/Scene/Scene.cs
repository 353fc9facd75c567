using LooLine.Engine.Runtime;

namespace LooLine.Engine.Scene;

/// <summary>A loaded scene: its root objects, in order.</summary>
public sealed class Scene
{
    internal Scene(GameRuntime runtime, string name, int buildIndex)
    {
        Runtime = runtime;
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The runtime that owns the scene.</summary>
    public GameRuntime Runtime { get; }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Index among the registered scenes; −1 for the runtime's own scenes.</summary>
    public int BuildIndex { get; }

    internal List<SceneObject> RootList { get; } = new();

    /// <summary>The root objects in sibling order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => RootList;

    /// <summary>Adds a detached object (with its subtree) as a root; it comes to life if active.</summary>
    public SceneObject Add(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.IsDestroyed) throw new InvalidOperationException($"'{root.Name}' is destroyed.");
        root.Transform.AttachToScene(this);
        return root;
    }

    /// <summary>A new empty active object, added as a root.</summary>
    public SceneObject Create(string name) => Add(new SceneObject(name));
}
