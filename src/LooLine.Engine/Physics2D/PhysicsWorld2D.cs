using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// The colliders of one runtime, the queries against them and the trigger and collision contacts
/// of each physics step, found along the whole of each body's move since the last step. Queries
/// see enabled colliders of active objects, triggers included, in the order the colliders were
/// enabled; cast hits come nearest first. Buffers are the caller's, so queries allocate nothing.
/// </summary>
public sealed class PhysicsWorld2D
{
    private readonly GameRuntime _runtime;
    private readonly ComponentSlots _colliders = new(static c => ((Collider2D)c).WorldSlot, static (c, i) => ((Collider2D)c).WorldSlot = i);
    private readonly uint[] _layerCollisions = new uint[32];
    private readonly ContactTracker _contacts = new();
    private readonly Collider2D[] _firstCollider = new Collider2D[1];
    private readonly RaycastHit2D[] _firstHit = new RaycastHit2D[1];
    private int _nextSerial;

    internal PhysicsWorld2D(GameRuntime runtime)
    {
        _runtime = runtime;
        Array.Fill(_layerCollisions, uint.MaxValue);
    }

    /// <summary>Whether colliders on layers <paramref name="a"/> and <paramref name="b"/> report contacts (all pairs do at first).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        CheckLayer(a, nameof(a));
        CheckLayer(b, nameof(b));
        if (collide)
        {
            _layerCollisions[a] |= 1u << b;
            _layerCollisions[b] |= 1u << a;
        }
        else
        {
            _layerCollisions[a] &= ~(1u << b);
            _layerCollisions[b] &= ~(1u << a);
        }
    }

    /// <summary>True when colliders on the two layers report contacts; layers outside 0 to 31 never do.</summary>
    public bool GetLayerCollision(int a, int b) =>
        LayerMask.IsValid(a) && LayerMask.IsValid(b) && (_layerCollisions[a] & (1u << b)) != 0;

    /// <summary>The first collider (in enable order) that touches the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 center, float radius, int layerMask = LayerMask.Everything)
    {
        int n = OverlapCircleAll(center, radius, _firstCollider, layerMask);
        var found = _firstCollider[0];
        Array.Clear(_firstCollider);
        return n > 0 ? found : null;
    }

    /// <summary>Fills <paramref name="results"/> with the colliders that touch the circle, in enable order; returns how many.</summary>
    public int OverlapCircleAll(Vector2 center, float radius, Collider2D[] results, int layerMask = LayerMask.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        float r = MathF.Max(0f, radius);
        int count = 0;
        _colliders.Compact();
        for (int i = 0; i < _colliders.Count && count < results.Length; i++)
        {
            var c = (Collider2D?)_colliders[i];
            if (c == null || !LayerMask.Contains(layerMask, c.Layer)) continue;
            if (c.Shape.ContainsPoint(center, r)) results[count++] = c;
        }
        return count;
    }

    /// <summary>The first collider (in enable order) that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = LayerMask.Everything) => OverlapCircle(point, 0f, layerMask);

    /// <summary>The nearest collider along the ray; a ray that starts inside one hits it at distance 0.</summary>
    public RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = LayerMask.Everything) =>
        First(origin, 0f, direction, distance, layerMask);

    /// <summary>Fills <paramref name="results"/> with the colliders along the ray, nearest first; returns how many.</summary>
    public int RaycastAll(Vector2 origin, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask = LayerMask.Everything)
    {
        ArgumentNullException.ThrowIfNull(results);
        return CastAll(origin, 0f, direction, distance, results, layerMask);
    }

    /// <summary>The first collider a moving circle meets; <see cref="RaycastHit2D.Centroid"/> is the circle's centre at contact.</summary>
    public RaycastHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask = LayerMask.Everything) =>
        First(origin, MathF.Max(0f, radius), direction, distance, layerMask);

    internal void Add(Collider2D collider)
    {
        collider.Serial = ++_nextSerial;
        collider.HasStepPosition = false;
        _colliders.Add(collider);
        if (!LayerMask.IsValid(collider.Layer))
            _runtime.Log.Warning($"Collider on '{collider.SceneObject.Name}' has layer {collider.Layer}; physics layers are 0 to 31, so no mask or contact will include it.");
    }

    internal void Remove(Collider2D collider) => _colliders.Remove(collider);

    internal void Step(float dt)
    {
        _ = dt; // nothing is integrated: the game moves bodies, contacts follow where they went
        _colliders.Compact();
        _contacts.Step(_colliders, this);
    }

    private RaycastHit2D First(Vector2 origin, float radius, Vector2 direction, float distance, int layerMask)
    {
        int n = CastAll(origin, radius, direction, distance, _firstHit, layerMask);
        var hit = _firstHit[0];
        Array.Clear(_firstHit);
        return n > 0 ? hit : default;
    }

    private int CastAll(Vector2 origin, float radius, Vector2 direction, float distance, RaycastHit2D[] results, int layerMask)
    {
        // A direction without length is a test of the origin alone.
        float length = direction.Length();
        bool moves = length > 1e-12f;
        var dir = moves ? direction / length : Vector2.Zero;
        float max = moves && distance > 0f ? distance : 0f;
        int count = 0;
        _colliders.Compact();
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = (Collider2D?)_colliders[i];
            if (c == null || !LayerMask.Contains(layerMask, c.Layer)) continue;
            if (!c.Shape.Cast(origin, dir, max, radius, out float t, out var normal)) continue;
            var centroid = origin + dir * t;
            var point = t > 0f ? centroid - normal * radius : origin;
            float fraction = float.IsFinite(max) && max > 0f ? t / max : 0f;
            count = InsertByDistance(results, count, new RaycastHit2D(c, point, normal, t, fraction, centroid));
        }
        return count;
    }

    /// <summary>Keeps the nearest hits, ties in enable order.</summary>
    private static int InsertByDistance(RaycastHit2D[] results, int count, in RaycastHit2D hit)
    {
        int pos = count;
        while (pos > 0 && results[pos - 1].Distance > hit.Distance) pos--;
        if (pos >= results.Length) return count;
        for (int k = Math.Min(count, results.Length - 1); k > pos; k--) results[k] = results[k - 1];
        results[pos] = hit;
        return Math.Min(count + 1, results.Length);
    }

    private static void CheckLayer(int layer, string name)
    {
        if (!LayerMask.IsValid(layer)) throw new ArgumentOutOfRangeException(name, layer, "Physics layers are 0 to 31.");
    }
}
