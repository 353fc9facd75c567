using System.Numerics;
using System.Runtime.CompilerServices;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Pooling;

/// <summary>
/// Spawns template instances and takes them back for reuse. A recycled instance is switched
/// off and handed out again by the next spawn of its template. Spawned objects are ordinary
/// objects: destroying one is fine, the pool then forgets it. An object the pool did not spawn
/// is only switched off when recycled.
/// </summary>
public sealed class ObjectPool
{
    private readonly GameRuntime _runtime;
    // Weak keys: instances destroyed while in use (levels) must not be kept alive by the pool.
    private readonly ConditionalWeakTable<SceneObject, PoolRecord> _records = new();
    private readonly Dictionary<Template, Stack<SceneObject>> _free = new();

    internal ObjectPool(GameRuntime runtime) => _runtime = runtime;

    /// <summary>An active instance of <paramref name="template"/> at world <paramref name="position"/>, reused when one was recycled.</summary>
    public SceneObject Spawn(Template template, Vector3 position, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(template);
        var obj = TakeFree(template);
        if (obj == null)
        {
            obj = template.Build();
            _records.Add(obj, new PoolRecord(template));
            Shelf(template); // made now, with the instance, so handing it back allocates nothing
        }
        // Placed while switched off, so its components come to life where they belong.
        obj.SetActive(false);
        if (parent != null) obj.Transform.SetParent(parent, false);
        else if (obj.Parent != null || obj.Scene != _runtime.Scenes.Active) _runtime.Scenes.Active.Add(obj);
        obj.Transform.Position = position;
        obj.SetActive(true);
        return obj;
    }

    /// <summary>Switches <paramref name="instance"/> off; keeps it for reuse when this pool spawned it.</summary>
    public void Recycle(SceneObject instance)
    {
        if (instance == null || instance.IsDestroyed) return;
        instance.SetActive(false);
        if (!_records.TryGetValue(instance, out var record) || record.Free) return;
        record.Free = true;
        Shelf(record.Template).Push(instance);
    }

    /// <summary>Where recycled instances of <paramref name="template"/> wait.</summary>
    private Stack<SceneObject> Shelf(Template template)
    {
        if (!_free.TryGetValue(template, out var stack))
        {
            stack = new Stack<SceneObject>(4);
            _free.Add(template, stack);
        }
        return stack;
    }

    private SceneObject? TakeFree(Template template)
    {
        if (!_free.TryGetValue(template, out var stack)) return null;
        while (stack.Count > 0)
        {
            var obj = stack.Pop();
            if (_records.TryGetValue(obj, out var record)) record.Free = false;
            // Destroyed meanwhile, or switched back on by someone else: not ours to hand out.
            if (!obj.IsDestroyed && !obj.ActiveSelf) return obj;
        }
        return null;
    }
}
