using System.Numerics;

namespace LooLine.Game.RopeRescue;

/// <summary>The spot at the home the rope's end can be brought back to.</summary>
public sealed class HomeAdmissionPoint : HomeChild
{
    /// <summary>How near the end must come to be taken in, world units.</summary>
    public float admissionRadius = 0.5f;

    /// <summary>True when <paramref name="worldPosition"/> is within <see cref="admissionRadius"/> of the point.</summary>
    public bool isFit(Vector2 worldPosition) => Vector2.Distance(Transform.Position2D, worldPosition) <= admissionRadius;
}
