using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.Tweening;

/// <summary>
/// Moves a transform's world position along straight segments through waypoints at constant speed:
/// each segment gets the share of the time that it has of the length. Length is measured in the
/// plane, since z only orders drawing; z follows along each segment.
/// </summary>
internal sealed class PathTween : Tween
{
    // Distances closer than this count as equal: a start this near the first waypoint is that waypoint.
    private const float Tolerance = 1e-5f;

    private readonly Transform _transform;
    private readonly Vector3[] _waypoints;
    private Vector3[] _points = [];
    private float[] _distance = [];
    private float _lastDistance;
    private int _lastWaypoint;

    public PathTween(Transform transform, IReadOnlyList<Vector3> waypoints, float seconds)
        : base(seconds)
    {
        ArgumentNullException.ThrowIfNull(transform);
        ArgumentNullException.ThrowIfNull(waypoints);
        _transform = transform;
        _waypoints = new Vector3[waypoints.Count];
        for (int i = 0; i < _waypoints.Length; i++) _waypoints[i] = waypoints[i];
    }

    private protected override void Begin()
    {
        var start = _transform.Position;
        bool prepend = _waypoints.Length == 0 || Vector3.Distance(start, _waypoints[0]) > Tolerance;
        int offset = prepend ? 1 : 0;
        _points = new Vector3[_waypoints.Length + offset];
        if (prepend) _points[0] = start;
        Array.Copy(_waypoints, 0, _points, offset, _waypoints.Length);

        _distance = new float[_points.Length];
        for (int i = 1; i < _points.Length; i++)
        {
            var d = new Vector2(_points[i].X - _points[i - 1].X, _points[i].Y - _points[i - 1].Y);
            _distance[i] = _distance[i - 1] + d.Length();
        }
        // A path without length still passes its waypoints, one equal share each.
        if (_distance[^1] <= 0f)
        {
            for (int i = 0; i < _distance.Length; i++) _distance[i] = i;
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
        int last = _points.Length - 1;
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
        int hi = _distance.Length - 2;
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
        int last = _distance.Length - 1;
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
