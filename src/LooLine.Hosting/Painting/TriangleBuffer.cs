using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Coloured triangles in window pixels, refilled every frame; the arrays only grow. Each
/// vertex carries a coverage that scales the colour's alpha: 1 inside a shape, 0 on the outer
/// edge of its anti-aliasing fringe.
/// </summary>
public sealed class TriangleBuffer
{
    private Vector2[] _vertices = new Vector2[4096];
    private float[] _coverage = new float[4096];

    /// <summary>Vertices written, three per triangle.</summary>
    public int Count { get; private set; }

    /// <summary>The colour of every triangle in the buffer (one primitive at a time).</summary>
    public Color Color { get; set; }

    /// <summary>The vertices written.</summary>
    public ReadOnlySpan<Vector2> Vertices => _vertices.AsSpan(0, Count);

    /// <summary>The coverage of each vertex written, 0 to 1.</summary>
    public ReadOnlySpan<float> Coverage => _coverage.AsSpan(0, Count);

    /// <summary>Empties the buffer.</summary>
    public void Clear() => Count = 0;

    /// <summary>Adds one fully covered triangle.</summary>
    public void Add(Vector2 a, Vector2 b, Vector2 c) => Add(a, 1f, b, 1f, c, 1f);

    /// <summary>Adds one triangle whose coverage is interpolated from its corners'.</summary>
    public void Add(Vector2 a, float coverA, Vector2 b, float coverB, Vector2 c, float coverC)
    {
        if (Count + 3 > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
            Array.Resize(ref _coverage, _vertices.Length);
        }
        _vertices[Count] = a;
        _vertices[Count + 1] = b;
        _vertices[Count + 2] = c;
        _coverage[Count] = coverA;
        _coverage[Count + 1] = coverB;
        _coverage[Count + 2] = coverC;
        Count += 3;
    }

    /// <summary>Adds the quad a, b, c, d (in order around it) as two triangles.</summary>
    public void AddQuad(Vector2 a, float coverA, Vector2 b, float coverB, Vector2 c, float coverC, Vector2 d, float coverD)
    {
        Add(a, coverA, b, coverB, c, coverC);
        Add(a, coverA, c, coverC, d, coverD);
    }
}
