using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// A stroke through a list of positions, round joins and caps: the brush is <see cref="Renderer.Color"/>,
/// <see cref="Width"/> and, optionally, a dash pattern. Positions are world points, or local to the
/// object when <see cref="UseWorldSpace"/> is off. Appending a position is cheap (the buffer doubles
/// when full), so a stroke can grow point by point to hundreds of points.
/// </summary>
public sealed class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[16];
    private Vector2[] _dash = [];
    private int _count;
    private int _dashCount;

    /// <summary>Number of positions; growing adds positions at the origin, shrinking drops the last ones.</summary>
    public int PositionCount
    {
        get => _count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            EnsureCapacity(value);
            if (value > _count) Array.Clear(_positions, _count, value - _count);
            _count = value;
        }
    }

    /// <summary>True: positions are world points; false: they are local to the object and move with it.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>The stroke width in world units.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>Joins the last position back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Draws the stroke as dashes of <see cref="DashLength"/> parted by <see cref="GapLength"/>.</summary>
    public bool Dashed { get; set; }

    /// <summary>Length of one dash in the positions' units.</summary>
    public float DashLength { get; set; } = 0.3f;

    /// <summary>Length of the gap after each dash.</summary>
    public float GapLength { get; set; } = 0.2f;

    /// <summary>How far along the pattern the first position starts; scrolling it makes the dashes crawl.</summary>
    public float DashOffset { get; set; }

    /// <summary>The position at <paramref name="index"/>.</summary>
    public Vector3 GetPosition(int index)
    {
        CheckIndex(index);
        return _positions[index];
    }

    /// <summary>Moves the position at <paramref name="index"/>.</summary>
    public void SetPosition(int index, Vector3 position)
    {
        CheckIndex(index);
        _positions[index] = position;
    }

    /// <summary>Appends a position.</summary>
    public void AddPosition(Vector3 position)
    {
        EnsureCapacity(_count + 1);
        _positions[_count++] = position;
    }

    /// <summary>Replaces every position.</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        EnsureCapacity(positions.Length);
        positions.CopyTo(_positions);
        _count = positions.Length;
    }

    /// <summary>Copies the positions into <paramref name="destination"/>, as many as fit; returns how many.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        int n = Math.Min(_count, destination.Length);
        _positions.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>A copy of the positions.</summary>
    public Vector3[] GetPositions() => _positions.AsSpan(0, _count).ToArray();

    /// <inheritdoc />
    protected override void Draw(DrawList list, Camera camera)
    {
        if (_count < 2) return;
        var m = UseWorldSpace ? camera.WorldToScreenMatrix : Transform.LocalToWorld * camera.WorldToScreenMatrix;
        float thickness = camera.WorldToPixels(Width);
        if (Dashed && DashLength > 0f && GapLength > 0f)
        {
            DrawDashes(list, m, thickness);
            return;
        }
        var points = list.AddPolyline(_count, thickness, Loop, Color);
        for (int i = 0; i < _count; i++) points[i] = Project(_positions[i], m);
    }

    private void DrawDashes(DrawList list, in Matrix3x2 m, float thickness)
    {
        float period = DashLength + GapLength;
        float phase = DashOffset % period;
        if (phase < 0f) phase += period;
        bool on = phase < DashLength;
        float left = on ? DashLength - phase : period - phase;
        _dashCount = 0;
        if (on) AddDashPoint(Project(_positions[0], m));
        int segments = Loop ? _count : _count - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = Flat(_positions[i]);
            var b = Flat(_positions[(i + 1) % _count]);
            float length = Vector2.Distance(a, b);
            float t = 0f;
            while (length - t > left)
            {
                t += left;
                AddDashPoint(Project(Vector2.Lerp(a, b, t / length), m));
                if (on) FlushDash(list, thickness);
                on = !on;
                left = on ? DashLength : GapLength;
            }
            left -= length - t;
            if (on) AddDashPoint(Project(b, m));
        }
        if (on) FlushDash(list, thickness);
    }

    private void AddDashPoint(Vector2 p)
    {
        if (_dashCount == _dash.Length) Array.Resize(ref _dash, Math.Max(16, _dash.Length * 2));
        _dash[_dashCount++] = p;
    }

    private void FlushDash(DrawList list, float thickness)
    {
        list.AddPolyline(_dash.AsSpan(0, _dashCount), thickness, false, Color);
        _dashCount = 0;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);

    private static Vector2 Project(Vector3 p, in Matrix3x2 m) => Vector2.Transform(Flat(p), m);

    private static Vector2 Project(Vector2 p, in Matrix3x2 m) => Vector2.Transform(p, m);

    /// <summary>Reserves room for at least <paramref name="needed"/> positions, so a stroke known to grow long never reallocates while drawn.</summary>
    public void EnsureCapacity(int needed)
    {
        if (needed > _positions.Length) Array.Resize(ref _positions, Math.Max(needed, _positions.Length * 2));
    }

    private void CheckIndex(int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
    }
}
