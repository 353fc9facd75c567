using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Scene;

/// <summary>
/// A node of the scene: name, tag, layer, active flag, a transform and its components.
/// A new object is detached; it comes to life (components created and enabled) once it is
/// added to a scene, directly or under a parent that is in one. Features live in components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    /// <summary>A new detached object named <paramref name="name"/>.</summary>
    public SceneObject(string name = "SceneObject")
    {
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The object's name, used to find it and by scripts.</summary>
    public string Name { get; set; }

    /// <summary>A tag the physics contacts and queries compare ("Player", "Trap", ...).</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>The physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The object's position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }

    /// <summary>The runtime of the scene the object is in; null while detached.</summary>
    public GameRuntime? Runtime => Scene?.Runtime;

    /// <summary>The scene the object is in; null while detached or once destroyed.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself, in a scene, and under active parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The template this object is the root of a build of; null for an object made otherwise.</summary>
    public Template? SourceTemplate { get; internal set; }

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool DestroyQueued;

    /// <summary>The components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    internal List<Component> ComponentList => _components;

    /// <summary>The parent object, or null for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>True when <see cref="Tag"/> equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a component built by the caller (fields may be set before it is created).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.SceneObject != null) throw new InvalidOperationException("The component already belongs to an object.");
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed.");
        component.SceneObject = this;
        _components.Add(component);
        if (ActiveInHierarchy) Runtime!.Lifecycle.Activate(component);
        return component;
    }

    /// <summary>The first live component of type <typeparamref name="T"/>, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>Finds the first live component of type <typeparamref name="T"/>.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>Appends every live component of type <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
        }
    }

    /// <summary>Depth-first from this object (itself first): the first match.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForSearch) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Depth-first, in hierarchy order, this object first: every match, appended to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !IsActiveForSearch) return;
        GetComponents(results);
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>Allocating form of <see cref="GetComponentsInChildren{T}(List{T}, bool)"/>.</summary>
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>This object, then its ancestors: the first match.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            if (!includeInactive && !o.IsActiveForSearch) continue;
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>Active in the hierarchy; for a detached tree that is still being built, active up its own chain.</summary>
    internal bool IsActiveForSearch => Scene != null ? ActiveInHierarchy : _activeSelf && (Parent?.IsActiveForSearch ?? true);

    /// <summary>Switches the object on or off; children follow in the hierarchy.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value) return;
        _activeSelf = value;
        RefreshActiveInHierarchy();
    }

    /// <summary>Destroys the object at the end of the frame (at once when it is detached).</summary>
    public void Destroy()
    {
        var rt = Runtime;
        if (rt != null) rt.Destroy(this);
        else if (!IsDestroyed)
        {
            Transform.SetParent(null);
            IsDestroyed = true;
        }
    }

    /// <summary>The first descendant (depth-first, this object excluded) with that name.</summary>
    public SceneObject? FindDescendant(string name)
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            if (child.Name == name) return child;
            var found = child.FindDescendant(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Recomputes the active-in-hierarchy flag of this subtree and runs the hooks that follow.</summary>
    internal void RefreshActiveInHierarchy()
    {
        var parent = Parent;
        bool active = _activeSelf && !IsDestroyed && Scene != null && (parent == null || parent.ActiveInHierarchy);
        if (active == ActiveInHierarchy) return;
        ActiveInHierarchy = active;
        var life = LastRuntime?.Lifecycle;
        if (life != null)
        {
            for (int i = 0; i < _components.Count; i++)
            {
                if (ActiveInHierarchy != active) return; // a hook switched the object again
                if (active) life.Activate(_components[i]);
                else life.Deactivate(_components[i]);
            }
        }
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.RefreshActiveInHierarchy();
    }

    /// <summary>The runtime the object was last in, so the disabled hooks can run as it leaves.</summary>
    internal GameRuntime? LastRuntime { get; private set; }

    /// <summary>The globals of the runtime the object is or was last in; destroy hooks use it after the object left its scene.</summary>
    public GlobalRegistry? LastRuntimeGlobals() => LastRuntime?.Globals;

    internal void SetScene(Scene? scene)
    {
        Scene = scene;
        if (scene != null) LastRuntime = scene.Runtime;
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++) t.GetChild(i).SceneObject.SetScene(scene);
    }

    internal void RemoveComponentInternal(Component c) => _components.Remove(c);

    /// <inheritdoc />
    public override string ToString() => Name;
}
