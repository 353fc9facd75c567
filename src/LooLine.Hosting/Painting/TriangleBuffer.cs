using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>Coloured triangles in window pixels, refilled every frame; the arrays only grow.</summary>
public sealed class TriangleBuffer
{
    private Vector2[] _vertices = new Vector2[4096];

    /// <summary>Vertices written, three per triangle.</summary>
    public int Count { get; private set; }

    /// <summary>The colour of every triangle in the buffer (one primitive at a time).</summary>
    public Color Color { get; set; }

    /// <summary>The vertices written.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, Count);

    /// <summary>Empties the buffer.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds one triangle.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c)
    {
        if (Count + 3 > _vertices.Length) Array.Resize(ref _vertices, _vertices.Length * 2);
        _vertices[Count] = a;
        _vertices[Count + 1] = b;
        _vertices[Count + 2] = c;
        Count += 3;
    }
}
