using System.Numerics;

namespace LooLine.Game.Rope;

/// <summary>The clearance tests of the rope, on obstacle mirrors, without the physics world and without allocating.</summary>
public static class PolyFunc
{
    /// <summary>True when no mirror's edge is crossed by segment A–B.</summary>
    public static bool isStraight(Vector2 posA, Vector2 posB, PolygonCollider2DMirror[] colls)
    {
        foreach (var mirror in colls)
        {
            if (mirror.isCross(posA, posB)) return false;
        }
        return true;
    }

    /// <summary>
    /// The corridor test: true when both lines parallel to A–B at <paramref name="lineWidth"/> on
    /// either side are clear. The centre line is not tested, so a spike thinner than the corridor
    /// that both side lines pass does not block it.
    /// </summary>
    public static bool isStraight(Vector2 posA, Vector2 posB, float lineWidth, PolygonCollider2DMirror[] colls)
    {
        var d = RopeMath.Unit(posB - posA);
        var o = new Vector2(-d.Y * lineWidth, d.X * lineWidth);
        return isStraight(posA + o, posB + o, colls) && isStraight(posA - o, posB - o, colls);
    }

    /// <summary>The corridor test between two rope points.</summary>
    public static bool isStraight(RopePoint.Point posA, RopePoint.Point posB, float lineWidth, PolygonCollider2DMirror[] colls)
    {
        ArgumentNullException.ThrowIfNull(posA);
        ArgumentNullException.ThrowIfNull(posB);
        return isStraight(posA.position, posB.position, lineWidth, colls);
    }
}
