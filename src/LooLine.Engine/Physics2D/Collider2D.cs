using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// A shape on a scene object that queries see and contacts pair. The shape is given in the
/// object's local space around <see cref="Offset"/> and follows the transform: position, rotation
/// about z and scale (a negative x mirrors it). Only enabled colliders of objects active in the
/// hierarchy take part.
/// </summary>
public abstract class Collider2D : Component
{
    private readonly WorldShape _shape = new();
    private Matrix3x2 _builtMatrix;
    private int _version = 1;
    private int _builtVersion;
    private Vector2 _offset;
    private PhysicsWorld2D? _world;

    private protected Collider2D()
    {
    }

    /// <summary>A trigger reports trigger contacts, any other collider collisions; queries see triggers too.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set
        {
            _offset = value;
            MarkShapeChanged();
        }
    }

    /// <summary>The object's physics layer.</summary>
    public int Layer => SceneObject.Layer;

    /// <summary>The nearest body on this object or one of its ancestors, or null for a static collider.</summary>
    public Rigidbody2D? AttachedBody => SceneObject.GetComponentInParent<Rigidbody2D>();

    /// <summary>How far the shape reaches around its centre, in world units: contacts are swept in moves no longer than this.</summary>
    public float Reach => Shape.Reach;

    /// <summary>True when the object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    /// <summary>True when the world point lies inside or on the shape.</summary>
    public bool OverlapPoint(Vector2 point) => Shape.ContainsPoint(point, 0f);

    /// <summary>
    /// While a contact's callbacks run: where this collider's object stood (world x, y) when the contact
    /// was found. For a trigger or collision enter after a fast move that is the first touching sub-step
    /// of the move, which can be well short of where the step left the object; otherwise where it stands.
    /// </summary>
    public Vector2 ContactPosition { get; internal set; }

    /// <summary>Registration number in the world; a new one each time the collider is enabled.</summary>
    internal int Serial { get; set; }

    internal int WorldSlot { get; set; } = -1;

    /// <summary>
    /// Where the object stood (world x, y) at the last physics step it took part in: its contacts have
    /// been found along its moves up to there, and the next step sweeps on from there.
    /// </summary>
    public Vector2 StepPosition { get; internal set; }

    /// <summary>False until the collider's first physics step since it was enabled: wherever it was put before that is no move.</summary>
    internal bool HasStepPosition { get; set; }

    /// <summary>The world shape, rebuilt only after the transform or the shape changed.</summary>
    internal WorldShape Shape
    {
        get
        {
            var m = Transform.LocalToWorld;
            if (_builtVersion != _version || m != _builtMatrix)
            {
                BuildShape(_shape, m);
                _shape.Finish();
                _builtMatrix = m;
                _builtVersion = _version;
            }
            return _shape;
        }
    }

    /// <summary>Writes the shape in world space through <paramref name="localToWorld"/>.</summary>
    internal abstract void BuildShape(WorldShape shape, Matrix3x2 localToWorld);

    private protected void MarkShapeChanged() => _version++;

    /// <summary>How far one local unit along x and along y reaches in the world.</summary>
    private protected static Vector2 AxisScales(Matrix3x2 m) =>
        new(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());

    /// <inheritdoc />
    protected sealed override void OnEnabled()
    {
        _world = Runtime.Physics;
        _world.Add(this);
    }

    /// <inheritdoc />
    protected sealed override void OnDisabled()
    {
        _world?.Remove(this);
        _world = null;
    }
}
