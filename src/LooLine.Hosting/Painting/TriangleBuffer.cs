using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// One primitive's triangles in window pixels, as vertices and three indices per triangle, so
/// neighbouring triangles share their corners; refilled every frame, the arrays only grow. Each
/// vertex carries a coverage that scales the colour's alpha: 1 inside a shape, 0 on the outer
/// edge of its anti-aliasing fringe. Triangles are drawn in the order they were added.
/// </summary>
public sealed class TriangleBuffer
{
    private Vector2[] _vertices = new Vector2[1024];
    private float[] _coverage = new float[1024];
    private int[] _indices = new int[4096];
    private int _vertexCount;
    private int _indexCount;

    /// <summary>The colour of every triangle in the buffer (one primitive at a time).</summary>
    public Color Color { get; set; }

    /// <summary>Triangles added.</summary>
    public int TriangleCount => _indexCount / 3;

    /// <summary>The vertices added.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The coverage of each vertex added, 0 to 1.</summary>
    public ReadOnlySpan<float> Coverage => _coverage.AsSpan(0, _vertexCount);

    /// <summary>Three vertex indices per triangle, in drawing order.</summary>
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>Empties the buffer.</summary>
    public void Clear() => _vertexCount = _indexCount = 0;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int AddVertex(Vector2 point, float cover)
    {
        if (_vertexCount == _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
            Array.Resize(ref _coverage, _vertices.Length);
        }
        _vertices[_vertexCount] = point;
        _coverage[_vertexCount] = cover;
        return _vertexCount++;
    }

    /// <summary>Adds the triangle of three vertices already added; its coverage is interpolated from theirs.</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (_indexCount + 3 > _indices.Length) Array.Resize(ref _indices, _indices.Length * 2);
        _indices[_indexCount] = a;
        _indices[_indexCount + 1] = b;
        _indices[_indexCount + 2] = c;
        _indexCount += 3;
    }

    /// <summary>Adds the quad a, b, c, d (in order around it) as two triangles.</summary>
    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }
}
