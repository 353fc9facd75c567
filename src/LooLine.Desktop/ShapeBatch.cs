using System.Numerics;
using LooLine.Hosting.Painting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// A frame's shape vertices, position and colour, in one dynamic OpenGL buffer: each run of
/// shapes between two texts is uploaded and drawn with one call, where Raylib's batch takes two
/// calls per vertex. The arrays only grow; call between BeginDrawing and EndDrawing.
/// </summary>
public sealed unsafe class ShapeBatch : IDisposable
{
    // Raylib's default shader reads the position at attribute 0 and the colour at attribute 3.
    private const uint PositionAttribute = 0;
    private const uint ColorAttribute = 3;

    // Room for a busy frame (level 40's hint passes 65,536 vertices), so play never grows it.
    private Vertex[] _vertices = new Vertex[1 << 17];
    private int _count;
    private int _drawn;
    private uint _array;
    private uint _buffer;
    private int _capacity;

    /// <summary>Forgets the last frame's vertices.</summary>
    public void Clear() => _count = _drawn = 0;

    /// <summary>Adds one primitive's triangles, its colour's alpha scaled by each vertex's coverage.</summary>
    public void Add(TriangleBuffer triangles)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        var c = WindowPainter.ToRaylib(triangles.Color);
        var v = triangles.Vertices;
        var cover = triangles.Coverage;
        if (_count + v.Length > _vertices.Length) Array.Resize(ref _vertices, Math.Max(_vertices.Length * 2, _count + v.Length));
        for (int i = 0; i < v.Length; i++)
        {
            _vertices[_count + i] = new Vertex(v[i], new Color(c.R, c.G, c.B, (byte)(c.A * cover[i] + 0.5f)));
        }
        _count += v.Length;
    }

    /// <summary>Draws the vertices added since the last flush, after whatever Raylib's batch holds.</summary>
    public void Flush()
    {
        if (_count == _drawn) return;
        Rlgl.DrawRenderBatchActive();
        if (_capacity < _vertices.Length) Grow();
        fixed (Vertex* p = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_buffer, p + _drawn, (_count - _drawn) * sizeof(Vertex), _drawn * sizeof(Vertex));
        }
        Rlgl.EnableShader(Rlgl.GetShaderIdDefault());
        int* locations = Rlgl.GetShaderLocsDefault();
        Rlgl.SetUniformMatrix(locations[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        var white = Vector4.One;
        Rlgl.SetUniform(locations[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        // The shader multiplies by its texture; Raylib's default one is a white pixel.
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Rlgl.EnableVertexArray(_array);
        Rlgl.DrawVertexArray(_drawn, _count - _drawn);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _drawn = _count;
    }

    /// <summary>Frees the OpenGL buffer; call before the window closes.</summary>
    public void Dispose()
    {
        if (_array == 0) return;
        Rlgl.UnloadVertexBuffer(_buffer);
        Rlgl.UnloadVertexArray(_array);
        _array = _buffer = 0;
        _capacity = 0;
    }

    // A new buffer as large as the array; draws already made keep the old one until they are done.
    private void Grow()
    {
        Dispose();
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _buffer = Rlgl.LoadVertexBuffer(null, _vertices.Length * sizeof(Vertex), true);
        Rlgl.SetVertexAttribute(PositionAttribute, 2, Rlgl.FLOAT, false, sizeof(Vertex), 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true, sizeof(Vertex), sizeof(Vector2));
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        _capacity = _vertices.Length;
    }

    private readonly record struct Vertex(Vector2 Position, Color Color);
}
