using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Rope;

/// <summary>
/// A rope from an anchor to a free end the player drags. After every small move of the end the
/// rope finds the earliest point from which every later point still sees the end through a clear
/// corridor: the points before it stay (the bends), the rest are laid out again on a straight line
/// to the end. The end itself is stopped short of obstacles and slid along them by circle casts.
/// </summary>
public sealed class RopeController : Component
{
    private const int MaskNotComputed = int.MinValue;

    /// <summary>Physics layers that block the free end.</summary>
    public int layermaskObstacle = LayerMask.Everything;

    /// <summary>Clearance half-width: the corridor's side lines lie this far out; the end's circle is 1.2 times it.</summary>
    public float lineWidth2 = 0.1f;

    /// <summary>Spacing of the points on a straight run.</summary>
    public float segmentDistance = 0.1f;

    /// <summary>Longest slide along a surface in one blocking computation.</summary>
    public float hemDistance = 0.1f;

    /// <summary>A move of the end is carried out in steps of this length (never longer than <see cref="lineWidth2"/>).</summary>
    public float DragDistance = 0.1f;

    public RopeNavigatorController? navigator;
    public LineRenderer? line;

    /// <summary>What the line is painted with; its offset follows the rope's length.</summary>
    public RopeMaterial material = new();

    /// <summary>Set each time the console moves the free end.</summary>
    public bool hasPicked;

    public RopePoint points = new();

    /// <summary>The last target asked of <see cref="SetNavigatorPosition"/>.</summary>
    public Vector2 naviPos = new(0f, 3f);

    public int hemLayerMask = MaskNotComputed;

    /// <summary>The obstacles' mirrors the corridor test runs on; the level hands them over when it starts.</summary>
    public PolygonCollider2DMirror[] colls = Array.Empty<PolygonCollider2DMirror>();

    private PhysicsWorld2D _physics = null!;

    /// <summary>The most recently created rope of the current game, or null.</summary>
    public static RopeController? instance
    {
        get
        {
            var rope = GameRuntime.CurrentOrNull?.Globals.Get<RopeController>();
            return rope is { IsAlive: true } ? rope : null;
        }
    }

    private RopeNavigatorController Navigator => navigator ?? throw new InvalidOperationException($"The rope on '{SceneObject.Name}' has no free end.");

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Runtime.Globals.Set(this);
        _physics = Runtime.Physics;
    }

    /// <inheritdoc />
    protected override void OnDestroyed() => SceneObject.LastRuntimeGlobals()?.Remove(this);

    /// <summary>Anchors the rope where the free end stands now (the home's exit), then drags the end to <paramref name="navigatorPosition"/>.</summary>
    public void Init(Vector2 navigatorPosition)
    {
        points.Add(GetNavigatorPosition());
        UpdatePointIndex();
        SetNavigatorPosition(navigatorPosition);
    }

    /// <summary>Where the free end is.</summary>
    public Vector2 GetNavigatorPosition()
    {
        var p = Navigator.CacheTransform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Moves the free end toward <paramref name="worldPosition"/> as far as obstacles let it, wrapping the rope on the way.</summary>
    public void SetNavigatorPosition(Vector2 worldPosition)
    {
        naviPos = worldPosition;
        var c = GetNavigatorPosition();
        var h = GetHemPosition(c, lineWidth2 * 1.2f, worldPosition, hemDistance);
        if (!InSight(c, h)) return;
        var first = getFirstFreePoint();
        if (first == null) return;
        int m = first.index;
        var d = RopeMath.Unit(h - c);
        float length = Vector2.Distance(h, c);
        float step = SubStep();
        // Small steps make a fast drag behave like a slow one: a corner passed on the way still bends the rope.
        for (float s = step; s < length; s += step)
        {
            PlaceEnd(c + s * d);
            var f = getFirstFreePoint();
            if (f == null) return;
            RePositionPoint(f);
            m = Math.Min(m, f.index);
        }
        PlaceEnd(h);
        var last = getFirstFreePoint();
        if (last == null) return;
        m = Math.Min(m, last.index);
        RePositionPoint(last);
        updateLength();
        UpdateLine(m);
    }

    /// <summary>
    /// Where the end gets when sent from <paramref name="from"/> to <paramref name="to"/>: a small gap
    /// short of the first obstacle in the way, then slid along its surface by at most
    /// <paramref name="hemDistance"/>, stopping short of a second obstacle the same way.
    /// </summary>
    public Vector2 GetHemPosition(Vector2 from, float radius, Vector2 to, float hemDistance)
    {
        if (hemLayerMask == MaskNotComputed) hemLayerMask = layermaskObstacle;
        var d = to - from;
        float length = d.Length();
        var hit = _physics.CircleCast(from, radius, d, length, hemLayerMask);
        if (!hit) return to;
        var n1 = hit.Normal;
        var k1 = hit.Centroid;
        var p = k1 + MathF.Min(Gap(d, n1), length) * RopeMath.Unit(from - k1);
        float alpha = vector2ToAngle(to - p);
        float beta = vector2ToAngle(-n1);
        float mu = normalizedAngle(beta - alpha + 90f);
        if (mu > 180f) return to;
        float rest = Vector2.Distance(to, p);
        float along = rest * MathF.Cos(mu * (MathF.PI / 180f));
        var tangent = new Vector2(n1.Y, -n1.X);
        float slide = (along >= 0f ? 1f : -1f) * MathF.Min(MathF.Abs(along), hemDistance);
        // A slide against the tangent sweeps along −T for its length.
        var slideDirection = slide >= 0f ? tangent : -tangent;
        var second = _physics.CircleCast(p, radius, slideDirection, MathF.Abs(slide), hemLayerMask);
        if (!second) return p + slide * RopeMath.Unit(tangent);
        var k2 = second.Centroid;
        return k2 + MathF.Min(Gap(tangent, second.Normal), rest) * RopeMath.Unit(p - k2);
    }

    /// <summary>0.2 when the move runs along the surface, 0.01 when it runs straight into it.</summary>
    private static float Gap(Vector2 move, Vector2 normal)
    {
        float theta = RopeMath.Angle(move, normal);
        float folded = theta < 90f ? theta : 180f - theta;
        float cos = MathF.Sin((90f - folded) * (MathF.PI / 180f));
        return 0.2f - 0.19f * Math.Clamp(cos, 0f, 1f);
    }

    /// <summary>Marks the bend before <paramref name="firstFreePoint"/> and lays the points after it out again.</summary>
    public void RePositionPoint(RopePoint.Point? firstFreePoint)
    {
        if (firstFreePoint == null) return;
        if (firstFreePoint.index > 0) points.points[firstFreePoint.index - 1].isCollided = true;
        RePositionFreePoint(firstFreePoint);
        UpdatePointIndex();
    }

    /// <summary>
    /// Lays the points after <paramref name="p"/> on the straight line to the free end, every
    /// <see cref="segmentDistance"/> from p itself (so the first lies on p), the last on the end.
    /// </summary>
    public void RePositionFreePoint(RopePoint.Point p)
    {
        ArgumentNullException.ThrowIfNull(p);
        var list = points.points;
        var end = GetNavigatorPosition();
        float c = Vector2.Distance(end, p.position);
        var d = RopeMath.Unit(end - p.position);
        int e = 1;
        for (; p.index + e < list.Count; e++)
        {
            var q = list[p.index + e];
            float f = Spacing(e);
            q.isCollided = false;
            if (c < f)
            {
                q.position = end;
                RemovePoints(p.index + e + 1);
                return;
            }
            q.position = p.position + f * d;
        }
        for (; Spacing(e) <= c; e++) points.Add(p.position + Spacing(e) * d);
        points.Add(end);
    }

    /// <summary>
    /// The earliest point from which every later point sees the free end: scanning back from the
    /// last point, the one after the first point out of sight; point 0 when all see it; null when
    /// even the last point does not.
    /// </summary>
    public RopePoint.Point? getFirstFreePoint()
    {
        var list = points.points;
        var end = GetNavigatorPosition();
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!InSight(list[i].position, end)) return i + 1 < list.Count ? list[i + 1] : null;
        }
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>Removes the points from the last one down to <paramref name="fromIndex"/> inclusive.</summary>
    public void RemovePoints(int fromIndex) => points.RemoveFrom(fromIndex);

    /// <summary>Recomputes each point's segment length and running distance, and the total.</summary>
    public void updateLength()
    {
        var list = points.points;
        float sum = 0f;
        for (int i = 1; i < list.Count; i++)
        {
            float segment = Vector2.Distance(list[i].position, list[i - 1].position);
            list[i].segmentLength = segment;
            sum += segment;
            list[i].pointDistance = sum;
        }
        points.totalLength = sum;
    }

    /// <summary>Writes vertex 0 and the vertices from <paramref name="startIndex"/> on (the earlier ones did not move), then slides the texture with the length.</summary>
    public void UpdateLine(int startIndex)
    {
        if (line == null) return;
        var list = points.points;
        line.PositionCount = list.Count;
        if (list.Count == 0) return;
        line.SetPosition(0, new Vector3(list[0].position, 0f));
        for (int i = Math.Max(1, startIndex); i < list.Count; i++) line.SetPosition(i, new Vector3(list[i].position, 0f));
        float h = material.mainTextureHeight;
        float w = material.mainTextureWidth;
        float k = line.Width;
        material.mainTextureOffset = new Vector2(points.totalLength / (-1f / ((h / w) / k)), 0f);
    }

    /// <summary>Sets each point's index to its position in the list.</summary>
    public void UpdatePointIndex()
    {
        var list = points.points;
        for (int i = 0; i < list.Count; i++) list[i].index = i;
    }

    /// <summary>The direction of <paramref name="v"/> in degrees counter-clockwise from +x, in [0, 360); 90 for the zero vector.</summary>
    public static float vector2ToAngle(Vector2 v)
    {
        float a = MathF.Atan2(v.X, v.Y) * (180f / MathF.PI);
        if (v.X < 0f) a += 360f;
        a -= 90f;
        a = a <= -360f ? -360f - a : -a;
        if (a < 0f) a += 360f;
        return a;
    }

    /// <summary>The angle folded into [0, 360).</summary>
    public static float normalizedAngle(float angle)
    {
        float a = angle % 360f;
        if (a < 0f) a += 360f;
        return a;
    }

    /// <summary>A copy of the line's vertices.</summary>
    public Vector3[] GetPositions() => line?.GetPositions() ?? Array.Empty<Vector3>();

    /// <summary>The line's width.</summary>
    public float GetWidth() => line?.Width ?? 0f;

    /// <summary>How far from the first free point the e-th point after it lies; a spacing that is not positive lays no point between it and the end.</summary>
    private float Spacing(int e)
    {
        if (e == 1) return 0f;
        return segmentDistance > 0f ? segmentDistance * (e - 1) : float.PositiveInfinity;
    }

    private bool InSight(Vector2 a, Vector2 b) => PolyFunc.isStraight(a, b, lineWidth2, colls);

    private float SubStep()
    {
        float step = lineWidth2 > 0f ? MathF.Min(DragDistance, lineWidth2) : DragDistance;
        return step > 0f ? step : float.PositiveInfinity;
    }

    private void PlaceEnd(Vector2 position) => Navigator.CacheTransform.Position = new Vector3(position, 0f);
}
