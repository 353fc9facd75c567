using System.Numerics;

namespace LooLine.Engine.Physics2D;

/// <summary>
/// One or more closed outlines in local units, around the offset. Outlines may be concave;
/// a point is inside when it is inside an odd number of them, so an outline within another
/// cuts a hole. Outlines of fewer than three points are ignored.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    private readonly List<Vector2[]> _paths = new() { Array.Empty<Vector2>() };

    /// <summary>Number of outlines; growing adds empty ones, shrinking drops the last ones.</summary>
    public int PathCount
    {
        get => _paths.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            while (_paths.Count < value) _paths.Add(Array.Empty<Vector2>());
            if (_paths.Count > value) _paths.RemoveRange(value, _paths.Count - value);
            MarkShapeChanged();
        }
    }

    /// <summary>The first outline (a copy); setting it replaces the first outline.</summary>
    public Vector2[] Points
    {
        get => _paths.Count == 0 ? Array.Empty<Vector2>() : GetPath(0);
        set
        {
            if (_paths.Count == 0) PathCount = 1;
            SetPath(0, value);
        }
    }

    /// <summary>A copy of outline <paramref name="index"/>.</summary>
    public Vector2[] GetPath(int index) => (Vector2[])PathAt(index).Clone();

    /// <summary>Replaces outline <paramref name="index"/> with a copy of <paramref name="localPoints"/>.</summary>
    public void SetPath(int index, Vector2[] localPoints)
    {
        ArgumentNullException.ThrowIfNull(localPoints);
        PathAt(index);
        _paths[index] = (Vector2[])localPoints.Clone();
        MarkShapeChanged();
    }

    /// <summary>Points in all outlines.</summary>
    public int GetTotalPointCount()
    {
        int total = 0;
        foreach (var path in _paths) total += path.Length;
        return total;
    }

    internal override void BuildShape(WorldShape shape, Matrix3x2 localToWorld)
    {
        shape.Begin(filled: true, 0f);
        foreach (var path in _paths)
        {
            if (path.Length < 3) continue;
            foreach (var p in path) shape.Add(Vector2.Transform(Offset + p, localToWorld));
            shape.EndPath();
        }
    }

    private Vector2[] PathAt(int index)
    {
        if ((uint)index >= (uint)_paths.Count)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The polygon has {_paths.Count} paths.");
        return _paths[index];
    }
}
