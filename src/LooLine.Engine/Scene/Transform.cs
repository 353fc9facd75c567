using System.Numerics;

namespace LooLine.Engine.Scene;

/// <summary>
/// Position, rotation and scale of an object, and its place among its siblings. The game is 2D:
/// rotation turns about z, and z of a position only orders drawing. Euler angles are degrees.
/// World values are cached and recomputed only after something up the chain moved.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Vector3 _localEuler;
    private Vector3 _localScale = Vector3.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private float _worldZ;
    private float _worldRotation;
    private bool _dirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    /// <summary>The object this transform belongs to.</summary>
    public SceneObject SceneObject { get; }

    /// <summary>The parent transform, or null for a root.</summary>
    public Transform? Parent { get; private set; }

    /// <summary>The top of this transform's hierarchy.</summary>
    public Transform Root
    {
        get
        {
            var t = this;
            while (t.Parent != null) t = t.Parent;
            return t;
        }
    }

    /// <summary>Number of direct children.</summary>
    public int ChildCount => _children.Count;

    /// <summary>The child at <paramref name="index"/> in sibling order.</summary>
    public Transform GetChild(int index) => _children[index];

    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    /// <summary>Euler angles in degrees relative to the parent; only z turns the drawing.</summary>
    public Vector3 LocalEulerAngles
    {
        get => _localEuler;
        set
        {
            _localEuler = value;
            MarkDirty();
        }
    }

    /// <summary>Scale relative to the parent; a negative x mirrors (facing left).</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get
        {
            Refresh();
            return new Vector3(_world.M31, _world.M32, _worldZ);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }
            var p = Parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(p, value.Z - Parent.Position.Z);
        }
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2D
    {
        get
        {
            Refresh();
            return new Vector2(_world.M31, _world.M32);
        }
    }

    /// <summary>World rotation about z, in degrees.</summary>
    public float Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            float parentRot = Parent?.Rotation ?? 0f;
            LocalEulerAngles = new Vector3(_localEuler.X, _localEuler.Y, value - parentRot);
        }
    }

    /// <summary>World Euler angles: x and y as set locally, z summed up the chain.</summary>
    public Vector3 EulerAngles
    {
        get => new(_localEuler.X, _localEuler.Y, Rotation);
        set
        {
            float parentRot = Parent?.Rotation ?? 0f;
            LocalEulerAngles = new Vector3(value.X, value.Y, value.Z - parentRot);
        }
    }

    /// <summary>The product of the scales up the chain.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = _localScale;
            for (var p = Parent; p != null; p = p.Parent) s *= p._localScale;
            return s;
        }
    }

    /// <summary>Local-to-world matrix of the plane (row vectors: world = local × M).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    /// <summary>A local point in world coordinates.</summary>
    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A local direction (no translation) in world coordinates.</summary>
    public Vector2 TransformVector(Vector2 local) => Vector2.TransformNormal(local, LocalToWorld);

    /// <summary>A world point in local coordinates.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        Matrix3x2.Invert(LocalToWorld, out var inv);
        return Vector2.Transform(world, inv);
    }

    /// <summary>Index among the parent's children (or the scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            if (Parent != null) return Parent._children.IndexOf(this);
            return SceneObject.Scene?.RootList.IndexOf(SceneObject) ?? 0;
        }
        set
        {
            var list = Parent?._children;
            if (list != null)
            {
                list.Remove(this);
                list.Insert(Math.Clamp(value, 0, list.Count), this);
                return;
            }
            var roots = SceneObject.Scene?.RootList;
            if (roots == null) return;
            roots.Remove(SceneObject);
            roots.Insert(Math.Clamp(value, 0, roots.Count), SceneObject);
        }
    }

    /// <summary>Moves this transform to the end of its siblings.</summary>
    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Moves this transform to the front of its siblings.</summary>
    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>The direct child with that name, or null.</summary>
    public Transform? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.SceneObject.Name == name) return c;
        }
        return null;
    }

    /// <summary>
    /// Reparents the transform. With <paramref name="worldPositionStays"/>, world position, rotation
    /// and scale are kept. A null parent makes it a root of its current scene (or detaches it when it
    /// has none). Joining a parent that is in a scene brings the object into that scene.
    /// </summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        }
        var worldPos = Position;
        float worldRot = Rotation;
        var worldScale = LossyScale;
        var oldScene = SceneObject.Scene;

        if (Parent != null) Parent._children.Remove(this);
        else oldScene?.RootList.Remove(SceneObject);

        Parent = parent;
        Scene? newScene;
        if (parent != null)
        {
            parent._children.Add(this);
            newScene = parent.SceneObject.Scene;
        }
        else
        {
            newScene = oldScene;
            newScene?.RootList.Add(SceneObject);
        }

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(
                SafeDiv(worldScale.X, parentScale.X),
                SafeDiv(worldScale.Y, parentScale.Y),
                SafeDiv(worldScale.Z, parentScale.Z));
            MarkDirty();
            Rotation = worldRot;
            Position = worldPos;
        }
        else
        {
            MarkDirty();
        }

        if (newScene != oldScene) SceneObject.SetScene(newScene);
        SceneObject.RefreshActiveInHierarchy();
    }

    internal void AttachToScene(Scene scene)
    {
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
            MarkDirty();
        }
        SceneObject.Scene?.RootList.Remove(SceneObject);
        scene.RootList.Add(SceneObject);
        SceneObject.SetScene(scene);
        SceneObject.RefreshActiveInHierarchy();
    }

    internal void DetachForDestroy()
    {
        if (Parent != null) Parent._children.Remove(this);
        else SceneObject.Scene?.RootList.Remove(SceneObject);
        Parent = null;
        SceneObject.SetScene(null);
    }

    private static float SafeDiv(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;

    private void MarkDirty()
    {
        if (_dirty) return;
        _dirty = true;
        for (int i = 0; i < _children.Count; i++) _children[i].MarkDirty();
    }

    private void Refresh()
    {
        if (!_dirty) return;
        float rad = _localEuler.Z * (MathF.PI / 180f);
        var local = Matrix3x2.CreateScale(_localScale.X, _localScale.Y)
            * Matrix3x2.CreateRotation(rad)
            * Matrix3x2.CreateTranslation(_localPosition.X, _localPosition.Y);
        if (Parent != null)
        {
            _world = local * Parent.LocalToWorld;
            _worldZ = Parent.Position.Z + _localPosition.Z;
            _worldRotation = Parent.Rotation + _localEuler.Z;
        }
        else
        {
            _world = local;
            _worldZ = _localPosition.Z;
            _worldRotation = _localEuler.Z;
        }
        _dirty = false;
    }
}
