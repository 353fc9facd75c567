using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>What a ray or circle cast met; converts to true when it met something.</summary>
public readonly struct RaycastHit2D
{
    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance, float fraction, Vector2 centroid)
    {
        Collider = collider;
        Point = point;
        Normal = normal;
        Distance = distance;
        Fraction = fraction;
        Centroid = centroid;
    }

    /// <summary>The collider hit, or null for a miss.</summary>
    public Collider2D? Collider { get; }

    /// <summary>The contact point on the collider's surface (the origin for a cast that starts inside).</summary>
    public Vector2 Point { get; }

    /// <summary>The surface normal at the contact, facing the cast (minus the direction for a cast that starts inside).</summary>
    public Vector2 Normal { get; }

    /// <summary>How far the cast travelled before the contact.</summary>
    public float Distance { get; }

    /// <summary>Distance as a fraction of the cast's length (0 for an unbounded cast).</summary>
    public float Fraction { get; }

    /// <summary>Where the cast's centre was at the contact: the ray's point, or the circle's centre.</summary>
    public Vector2 Centroid { get; }

    /// <summary>True when the cast hit a collider.</summary>
    public bool Hit => Collider != null;

    /// <summary>True when the cast hit a collider.</summary>
    public static implicit operator bool(RaycastHit2D hit) => hit.Collider != null;
}
