using System.Numerics;
using System.Runtime.InteropServices;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// A frame's shapes gathered for a GPU: vertices with their colour (alpha already scaled by
/// coverage) and 16-bit indices, which is what every OpenGL takes and half the size of 32-bit
/// ones. A 16-bit index reaches 65,536 vertices, so the vertices come in chunks of at most that
/// many, each chunk's indices counted from its first vertex; a primitive never straddles two
/// chunks. The arrays only grow.
/// </summary>
public sealed class ShapeMesh
{
    /// <summary>The most vertices one chunk holds.</summary>
    public const int ChunkVertices = 1 << 16;

    private Vertex[] _vertices;
    private ushort[] _indices;
    private Chunk[] _chunks = new Chunk[8];
    private int _vertexCount;
    private int _indexCount;
    private int _chunkCount;

    /// <summary>An empty mesh with room for that many vertices and indices before it grows.</summary>
    public ShapeMesh(int vertices, int indices)
    {
        _vertices = new Vertex[Math.Max(vertices, 3)];
        _indices = new ushort[Math.Max(indices, 3)];
        Clear();
    }

    /// <summary>The vertices added.</summary>
    public ReadOnlySpan<Vertex> Vertices => _vertices.AsSpan(0, _vertexCount);

    /// <summary>The indices added, three per triangle, each counted from its chunk's first vertex.</summary>
    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, _indexCount);

    /// <summary>Where each chunk starts, in order; the first starts at 0, 0.</summary>
    public ReadOnlySpan<Chunk> Chunks => _chunks.AsSpan(0, _chunkCount);

    /// <summary>How many vertices the arrays hold before they grow.</summary>
    public int VertexCapacity => _vertices.Length;

    /// <summary>How many indices the arrays hold before they grow.</summary>
    public int IndexCapacity => _indices.Length;

    /// <summary>Forgets everything added.</summary>
    public void Clear()
    {
        _vertexCount = _indexCount = 0;
        _chunks[0] = default;
        _chunkCount = 1;
    }

    /// <summary>Adds one primitive's triangles in its colour.</summary>
    public void Add(TriangleBuffer triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var v = triangles.Vertices;
        var index = triangles.Indices;
        var (r, g, b, a) = (Byte(triangles.Color.R), Byte(triangles.Color.G), Byte(triangles.Color.B), Byte(triangles.Color.A));
        var cover = triangles.Coverage;
        if (v.Length > ChunkVertices)
        {
            // Too many to share one chunk's indices: every triangle gets its own corners.
            for (int i = 0; i + 2 < index.Length; i += 3)
            {
                int at = Reserve(3, 3);
                for (int k = 0; k < 3; k++)
                {
                    int from = index[i + k];
                    _vertices[_vertexCount + k] = new Vertex(v[from], r, g, b, Scaled(a, cover[from]));
                    _indices[_indexCount + k] = (ushort)(at + k);
                }
                _vertexCount += 3;
                _indexCount += 3;
            }
            return;
        }
        int offset = Reserve(v.Length, index.Length);
        for (int i = 0; i < v.Length; i++) _vertices[_vertexCount + i] = new Vertex(v[i], r, g, b, Scaled(a, cover[i]));
        for (int i = 0; i < index.Length; i++) _indices[_indexCount + i] = (ushort)(index[i] + offset);
        _vertexCount += v.Length;
        _indexCount += index.Length;
    }

    // Makes room, starting a chunk when the current one cannot take the vertices; returns the
    // first new vertex's place in its chunk.
    private int Reserve(int vertices, int indices)
    {
        ref var chunk = ref _chunks[_chunkCount - 1];
        if (_vertexCount - chunk.FirstVertex + vertices > ChunkVertices)
        {
            if (_chunkCount == _chunks.Length) Array.Resize(ref _chunks, _chunks.Length * 2);
            _chunks[_chunkCount++] = new Chunk(_indexCount, _vertexCount);
        }
        if (_vertexCount + vertices > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _vertexCount + vertices));
        if (_indexCount + indices > _indices.Length) Array.Resize(ref _indices, Math.Max(_indices.Length * 2, _indexCount + indices));
        return _vertexCount - _chunks[_chunkCount - 1].FirstVertex;
    }

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    private static byte Scaled(byte alpha, float cover) => (byte)(alpha * cover + 0.5f);

    /// <summary>A vertex as the GPU reads it: position in window pixels, then red, green, blue and alpha bytes.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public readonly record struct Vertex(Vector2 Position, byte R, byte G, byte B, byte A);

    /// <summary>Where a chunk's indices and vertices start in the mesh's arrays.</summary>
    public readonly record struct Chunk(int FirstIndex, int FirstVertex);
}
