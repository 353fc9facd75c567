using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// Moves a transform's world position along straight segments through waypoints at constant speed:
/// each segment gets the share of the time that it has of the length. Length is measured in the
/// plane, since z only orders drawing; z follows along each segment. Its buffers only grow, so a
/// recycled path of no more waypoints than before allocates nothing.
/// </summary>
internal sealed class PathTween : Tween
{
    // Distances closer than this count as equal: a start this near the first waypoint is that waypoint.
    private const float Tolerance = 1e-5f;

    private Transform _transform = null!;
    private Vector3[] _waypoints = [];
    private int _waypointCount;
    private Vector3[] _points = [];
    private float[] _distance = [];
    private int _count;
    private float _lastDistance;
    private int _lastWaypoint;

    public PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float seconds)
        : base(seconds) => Aim(transform, waypoints);

    /// <summary>How many waypoints it holds without growing its buffers.</summary>
    public int Capacity => _waypoints.Length;

    /// <summary>Makes a recycled path a new walk of <paramref name="transform"/> through <paramref name="waypoints"/>.</summary>
    public void Renew(Transform transform, IReadOnlyList<Vector3> waypoints, float seconds)
    {
        Renew(seconds);
        Aim(transform, waypoints);
    }

    private void Aim(Transform transform, IReadOnlyList<Vector3> waypoints)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(waypoints);
        _transform = transform;
        _waypointCount = waypoints.Count;
        if (_waypoints.Length < _waypointCount) _waypoints = new Vector3[_waypointCount];
        for (int i = 0; i < _waypointCount; i++) _waypoints[i] = waypoints[i];
    }

    /// <inheritdoc />
    internal override void LetGo()
    {
        base.LetGo();
        _transform = null!;
    }

    private protected override void Begin()
    {
        var start = _transform.Position;
        bool prepend = _waypointCount == 0 || Vector3.Distance(start, _waypoints[0]) > Tolerance;
        int offset = prepend ? 1 : 0;
        _count = _waypointCount + offset;
        if (_points.Length < _count)
        {
            _points = new Vector3[_count];
            _distance = new float[_count];
        }
        if (prepend) _points[0] = start;
        Array.Copy(_waypoints, 0, _points, offset, _waypointCount);

        _distance[0] = 0f;
        for (int i = 1; i < _count; i++)
        {
            var d = new Vector2(_points[i].X - _points[i - 1].X, _points[i].Y - _points[i - 1].Y);
            _distance[i] = _distance[i - 1] + d.Length();
        }
        // A path without length still passes its waypoints, one equal share each.
        if (_distance[_count - 1] <= 0f)
        {
            for (int i = 0; i < _count; i++) _distance[i] = i;
        }
        Restarted();
    }

    private protected override void Restarted()
    {
        _lastDistance = 0f;
        _lastWaypoint = 0;
        _onWaypointChange?.Invoke(0);
    }

    private protected override void Apply(float progress)
    {
        int last = _count - 1;
        float d = progress * _distance[last];
        int segment = Segment(d);
        float length = segment < last ? _distance[segment + 1] - _distance[segment] : 0f;
        _transform.Position = length > 0f
            ? Vector3.Lerp(_points[segment], _points[segment + 1], (d - _distance[segment]) / length)
            : _points[segment];
        ReportWaypoints(d);
    }

    /// <summary>The segment holding distance <paramref name="d"/>: the last waypoint at or before it (clamped to the path).</summary>
    private int Segment(float d)
    {
        int lo = 0;
        int hi = _count - 2;
        if (hi < 0) return 0;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) >> 1;
            if (_distance[mid] <= d) lo = mid;
            else hi = mid - 1;
        }
        return lo;
    }

    /// <summary>Reports, in passing order, every waypoint crossed since the last frame, either way along the path.</summary>
    private void ReportWaypoints(float d)
    {
        bool forward = d >= _lastDistance;
        _lastDistance = d;
        int last = _count - 1;
        if (forward)
        {
            while (_lastWaypoint < last && _distance[_lastWaypoint + 1] <= d + Tolerance)
            {
                _lastWaypoint++;
                _onWaypointChange?.Invoke(_lastWaypoint);
                if (!IsActive) return;
            }
        }
        else
        {
            while (_lastWaypoint > 0 && _distance[_lastWaypoint - 1] >= d - Tolerance)
            {
                _lastWaypoint--;
                _onWaypointChange?.Invoke(_lastWaypoint);
                if (!IsActive) return;
            }
        }
    }
}
