using LooLine.Engine.Runtime;

namespace LooLine.Engine.Scene;

/// <summary>
/// Drives the hooks of every component of one runtime: creation on first activation,
/// enable and disable, the start queue, the per-frame phases and end-of-frame destruction.
/// </summary>
internal sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Component> _startQueue = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyObjects = new();
    private readonly List<Component> _destroyComponents = new();

    internal readonly ComponentSlots Updates = new(static c => c.UpdateSlot, static (c, i) => c.UpdateSlot = i);
    internal readonly ComponentSlots LateUpdates = new(static c => c.LateUpdateSlot, static (c, i) => c.LateUpdateSlot = i);
    internal readonly ComponentSlots FixedUpdates = new(static c => c.FixedUpdateSlot, static (c, i) => c.FixedUpdateSlot = i);

    public Lifecycle(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Runs created and enabled hooks for a component of an object that is active.</summary>
    public void Activate(Component c)
    {
        if (c.IsDestroyed || !c.SceneObject.ActiveInHierarchy) return;
        if (!c.Created)
        {
            c.Created = true;
            c.InvokeCreated();
        }
        RefreshEnabled(c);
    }

    /// <summary>Runs the disabled hook when the component was enabled.</summary>
    public void Deactivate(Component c)
    {
        if (!c.EnabledNotified) return;
        c.EnabledNotified = false;
        Updates.Remove(c);
        LateUpdates.Remove(c);
        FixedUpdates.Remove(c);
        c.InvokeDisabled();
    }

    /// <summary>Brings the enabled state of a created component in line with its flags.</summary>
    public void RefreshEnabled(Component c)
    {
        bool shouldRun = c.Created && c.Enabled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy;
        if (shouldRun == c.EnabledNotified) return;
        if (!shouldRun)
        {
            Deactivate(c);
            return;
        }
        c.EnabledNotified = true;
        var hooks = c.Hooks;
        if (hooks.Update) Updates.Add(c);
        if (hooks.LateUpdate) LateUpdates.Add(c);
        if (hooks.FixedUpdate) FixedUpdates.Add(c);
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _startQueue.Add(c);
        }
        c.InvokeEnabled();
    }

    /// <summary>Starts every queued component that is still enabled; the others wait.</summary>
    public void FlushStarts()
    {
        while (_startQueue.Count > 0)
        {
            _startBatch.AddRange(_startQueue);
            _startQueue.Clear();
            foreach (var c in _startBatch)
            {
                c.StartQueued = false;
                if (c.Started || c.IsDestroyed) continue;
                if (!c.EnabledNotified)
                {
                    continue; // re-queued when it is enabled again
                }
                c.Started = true;
                c.InvokeStarted();
            }
            _startBatch.Clear();
        }
    }

    public void RunFixedUpdates()
    {
        int n = FixedUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = FixedUpdates[i];
            if (c != null && c.Started) c.InvokeFixedUpdate();
        }
    }

    public void RunUpdates()
    {
        int n = Updates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = Updates[i];
            if (c != null && c.Started) c.InvokeUpdate();
        }
    }

    public void RunLateUpdates()
    {
        int n = LateUpdates.Count;
        for (int i = 0; i < n; i++)
        {
            var c = LateUpdates[i];
            if (c != null && c.Started) c.InvokeLateUpdate();
        }
    }

    public void RequestDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyObjects.Add(obj);
    }

    public void RequestDestroy(Component c)
    {
        if (c.IsDestroyed || c.DestroyQueued) return;
        c.DestroyQueued = true;
        _destroyComponents.Add(c);
    }

    /// <summary>Carries out every destroy asked for during the frame.</summary>
    public void ProcessDestroys()
    {
        // Destroy hooks may ask for more destroys; keep going until none are left.
        while (_destroyObjects.Count > 0 || _destroyComponents.Count > 0)
        {
            for (int i = 0; i < _destroyComponents.Count; i++)
            {
                var c = _destroyComponents[i];
                if (c.IsDestroyed) continue;
                DestroyComponentNow(c);
                c.SceneObject.RemoveComponentInternal(c);
            }
            _destroyComponents.Clear();

            for (int i = 0; i < _destroyObjects.Count; i++)
            {
                var obj = _destroyObjects[i];
                if (obj.IsDestroyed) continue;
                DestroyObjectNow(obj);
            }
            _destroyObjects.Clear();
        }
        Updates.Compact();
        LateUpdates.Compact();
        FixedUpdates.Compact();
    }

    /// <summary>Destroys an object tree at once: disabled hooks, destroyed hooks, then detach.</summary>
    public void DestroyObjectNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.Transform.DetachForDestroy();
        obj.RefreshActiveInHierarchy();
        MarkDestroyed(obj);
    }

    private void MarkDestroyed(SceneObject obj)
    {
        obj.IsDestroyed = true;
        var comps = obj.ComponentList;
        for (int i = 0; i < comps.Count; i++) DestroyComponentNow(comps[i]);
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++) MarkDestroyed(t.GetChild(i).SceneObject);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Deactivate(c);
        c.IsDestroyed = true;
        if (c.Created) c.InvokeDestroyed();
        _runtime.Routines.StopAll(c);
    }
}
