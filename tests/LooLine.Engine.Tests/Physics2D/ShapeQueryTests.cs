/*
 * Checks point, circle, ray and circle-cast queries against tables of shapes and expected answers.
 * Each case builds a fresh GameRuntime, lets Shapes.Create put one named shape in it, and runs the
 * query through rt.Physics. As that shape is the only collider in the world, a hit must return
 * that very collider and a miss must return none. The numbers in the tables follow from the sizes
 * set in Shapes.Create, so changing a shape there means working out its rows again.
 */
using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Runtime;

namespace LooLine.Engine.Tests.Physics2D;

public sealed class ShapeQueryTests
{
    /// <summary>
    /// Wide enough for table values rounded to four places, such as 2.2929 for 3 - 0.70711.
    /// </summary>
    private const float Tolerance = 1e-3f;
    /// <summary>
    /// Either component of a unit vector at 45 degrees, 1/√2; the normals of rotatedBox are built
    /// from it.
    /// </summary>
    private const float Diag = 0.70710678f;

    /// <summary>
    /// Rows sit close to the outline on both sides. For the unit circle, (0.7, 0.7) is 0.99 from
    /// the centre and (0.75, 0.75) is 1.06. For scaledCircle, whose radius is 1.5, (1.1, 1.1) is
    /// 1.56 away.
    /// </summary>
    [Theory]
    [InlineData("circle", 0.7f, 0.7f, true)]
    [InlineData("circle", 0.75f, 0.75f, false)]
    [InlineData("scaledCircle", 0f, 1.4f, true)]
    [InlineData("scaledCircle", 1.4f, 0f, true)]
    [InlineData("scaledCircle", 1.1f, 1.1f, false)]
    [InlineData("box", 1f, 0.5f, true)] // the edge counts
    [InlineData("box", 0.9f, 0.6f, false)]
    [InlineData("rotatedBox", 1f, 1f, true)]
    [InlineData("rotatedBox", 1.5f, 0f, false)]
    [InlineData("mirroredBox", -2.5f, 0f, true)]
    [InlineData("mirroredBox", 0.5f, 0f, false)]
    [InlineData("capsule", 0f, 1.4f, true)]
    [InlineData("capsule", 0.45f, 1.4f, false)] // beside the round end, inside its bounding box
    [InlineData("scaledCapsule", 1.9f, 0f, true)]
    [InlineData("scaledCapsule", 2.1f, 0f, false)]
    [InlineData("lPolygon", 0.5f, 2f, true)]
    [InlineData("lPolygon", 2f, 0.5f, true)]
    [InlineData("lPolygon", 2f, 2f, false)] // in the notch
    [InlineData("holedPolygon", 0.5f, 0.5f, true)]
    [InlineData("holedPolygon", 2f, 2f, false)] // in the hole
    public void Point_containment(string shape, float x, float y, bool inside)
    {
        var rt = new GameRuntime();
        var collider = Shapes.Create(rt, shape);
        var p = new Vector2(x, y);
        // The same point goes to the collider itself and to the world query, so the two paths must
        // agree.
        Assert.Equal(inside, collider.OverlapPoint(p));
        Assert.Equal(inside ? collider : null, rt.Physics.OverlapPoint(p));
    }

    /// <summary>
    /// A row hits when the gap from the centre to the shape is within the radius. For the capsule,
    /// (0.45, 1.4) is 0.60 from the segment end (0, 1), which leaves a gap of 0.10 after its own
    /// radius of 0.5: 0.05 misses and 0.15 hits.
    /// </summary>
    [Theory]
    [InlineData("circle", 1.9f, 0f, 1f, true)]
    [InlineData("circle", 2.1f, 0f, 1f, false)]
    [InlineData("box", 1.4f, 0f, 0.5f, true)]
    [InlineData("box", 1.6f, 0f, 0.5f, false)]
    [InlineData("box", 1.3f, 0.8f, 0.5f, true)] // near the corner: 0.42 away
    [InlineData("box", 1.4f, 0.9f, 0.5f, false)] // past the corner: 0.57 away
    [InlineData("rotatedBox", 1.5f, 0f, 0.3f, false)]
    [InlineData("rotatedBox", 1.5f, 0f, 0.6f, true)]
    [InlineData("mirroredBox", 0.4f, 0f, 0.5f, true)]
    [InlineData("mirroredBox", 0.6f, 0f, 0.5f, false)]
    [InlineData("capsule", 0.45f, 1.4f, 0.05f, false)]
    [InlineData("capsule", 0.45f, 1.4f, 0.15f, true)]
    [InlineData("lPolygon", 2f, 2f, 0.8f, false)]
    [InlineData("lPolygon", 2f, 2f, 1.1f, true)]
    [InlineData("lPolygon", 1.5f, 1.5f, 0.1f, false)]
    [InlineData("holedPolygon", 2f, 2f, 0.9f, false)]
    [InlineData("holedPolygon", 2f, 2f, 1.1f, true)]
    [InlineData("holedPolygon", 2f, 2f, 5f, true)] // the whole polygon inside the circle
    public void Circle_overlap(string shape, float x, float y, float radius, bool hit)
    {
        var rt = new GameRuntime();
        var collider = Shapes.Create(rt, shape);
        Assert.Equal(hit ? collider : null, rt.Physics.OverlapCircle(new Vector2(x, y), radius));
    }

    // ox, oy, dx, dy, length → distance (−1 for a miss) and normal.
    [Theory]
    [InlineData("circle", -3f, 0f, 1f, 0f, 5f, 2f, -1f, 0f)]
    [InlineData("circle", -3f, 1.1f, 1f, 0f, 5f, -1f, 0f, 0f)]
    [InlineData("box", 0f, 3f, 0f, -1f, 5f, 2.5f, 0f, 1f)]
    [InlineData("box", 0f, 3f, 0f, -1f, 2f, -1f, 0f, 0f)] // too short
    [InlineData("box", 0f, 0f, 1f, 0f, 5f, 0f, -1f, 0f)] // starts inside
    [InlineData("rotatedBox", 0f, 3f, 0f, -7f, 5f, 2.2929f, -Diag, Diag)] // direction need not be unit
    [InlineData("mirroredBox", 2f, 0f, -1f, 0f, 5f, 2f, 1f, 0f)]
    [InlineData("capsule", 0f, 5f, 0f, -1f, 5f, 3.5f, 0f, 1f)]
    [InlineData("capsule", 3f, 0.5f, -1f, 0f, 5f, 2.5f, 1f, 0f)]
    [InlineData("scaledCapsule", -5f, 0f, 1f, 0f, 5f, 3f, -1f, 0f)]
    [InlineData("lPolygon", 2f, 2.5f, -1f, 0f, 5f, 1f, 1f, 0f)]
    [InlineData("lPolygon", 2f, 4f, 0f, -1f, 2.5f, -1f, 0f, 0f)] // down into the notch, short of its floor
    [InlineData("lPolygon", 2f, 4f, 0f, -1f, 3.5f, 3f, 0f, 1f)]
    [InlineData("holedPolygon", 2f, 2f, 1f, 0f, 5f, 1f, -1f, 0f)] // from inside the hole
    public void Ray_cast(string shape, float ox, float oy, float dx, float dy, float length, float distance, float nx, float ny)
    {
        var rt = new GameRuntime();
        var collider = Shapes.Create(rt, shape);
        var origin = new Vector2(ox, oy);
        var hit = rt.Physics.Raycast(origin, new Vector2(dx, dy), length);
        if (distance < 0f)
        {
            Assert.False(hit);
            // A miss must also leave the collider null, so callers can test either one.
            Assert.Null(hit.Collider);
            return;
        }
        Assert.True(hit);
        Assert.Same(collider, hit.Collider);
        // Distance is in world units, not in multiples of the direction: the rotatedBox row passes
        // (0, -7) and still expects 2.2929, because the ray meets the box at y 0.7071.
        Assert.Equal(distance, hit.Distance, Tolerance);
        Assert.Equal(distance / length, hit.Fraction, Tolerance);
        AssertNear(new Vector2(nx, ny), hit.Normal);
        AssertNear(origin + Vector2.Normalize(new Vector2(dx, dy)) * distance, hit.Point);
        // A ray has no width, so its centre at the hit is the contact point itself.
        AssertNear(hit.Point, hit.Centroid);
    }

    // ox, oy, radius, dx, dy, length → distance (−1 for a miss) and normal.
    [Theory]
    [InlineData("circle", -4f, 0f, 0.5f, 1f, 0f, 5f, 2.5f, -1f, 0f)]
    [InlineData("circle", -4f, 1.4f, 0.5f, 1f, 0f, 5f, 3.4615f, -0.3590f, 0.9333f)] // meets it above the centre line
    [InlineData("circle", -4f, 1.6f, 0.5f, 1f, 0f, 9f, -1f, 0f, 0f)]
    [InlineData("circle", 1.2f, 0f, 0.5f, 1f, 0f, 5f, 0f, -1f, 0f)] // starts overlapping
    [InlineData("box", 0f, 3f, 0.5f, 0f, -1f, 5f, 2f, 0f, 1f)]
    [InlineData("box", 1.3f, 3f, 0.5f, 0f, -1f, 5f, 2.1f, 0.6f, 0.8f)] // meets the corner
    [InlineData("rotatedBox", 0f, 3f, 0.5f, 0f, -1f, 5f, 1.5858f, -Diag, Diag)]
    [InlineData("mirroredBox", 2f, 0f, 0.5f, -1f, 0f, 5f, 1.5f, 1f, 0f)]
    [InlineData("capsule", 0f, 5f, 0.5f, 0f, -1f, 5f, 3f, 0f, 1f)]
    [InlineData("lPolygon", 2f, 4f, 0.5f, 0f, -1f, 5f, 2.5f, 0f, 1f)] // fits down the notch
    [InlineData("lPolygon", 2f, 4f, 1.2f, 0f, -1f, 5f, 0.3367f, 0.8333f, 0.5528f)] // too wide: meets the upright's corner
    [InlineData("holedPolygon", 2f, 2f, 0.5f, 1f, 0f, 5f, 0.5f, -1f, 0f)]
    public void Circle_cast(string shape, float ox, float oy, float radius, float dx, float dy, float length, float distance, float nx, float ny)
    {
        // Worked row: the circle starting at (-4, 1.4) touches when the centres are 1 + 0.5 = 1.5
        // apart, at x = -√(2.25 - 1.96) = -0.5385. That gives a distance of 3.4615 and a normal of
        // (-0.5385, 1.4) / 1.5.
        var rt = new GameRuntime();
        var collider = Shapes.Create(rt, shape);
        var origin = new Vector2(ox, oy);
        var dir = new Vector2(dx, dy);
        var hit = rt.Physics.CircleCast(origin, radius, dir, length);
        if (distance < 0f)
        {
            Assert.False(hit);
            return;
        }
        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, Tolerance);
        AssertNear(new Vector2(nx, ny), hit.Normal);
        // The direction is not normalised here, so rows of this table must give a unit vector,
        // unlike those of Ray_cast.
        var centroid = origin + dir * distance;
        AssertNear(centroid, hit.Centroid);
        // A cast that starts overlapping reports distance 0 and a normal against the direction;
        // its contact point is left unchecked.
        if (distance > 0f)
        {
            // The contact lies on the surface, one radius from the centre, against the normal.
            AssertNear(centroid - new Vector2(nx, ny) * radius, hit.Point);
            // A thousandth of a unit against the normal must land inside the collider, which shows
            // that the normal points outwards.
            Assert.True(collider.OverlapPoint(hit.Point + hit.Normal * -1e-3f));
        }
    }

    /// <summary>
    /// Measures the straight distance between the points, not each component alone. A NaN in either
    /// vector fails too, since the comparison is then false.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }
}
