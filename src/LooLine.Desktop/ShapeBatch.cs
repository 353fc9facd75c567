using System.Numerics;
using LooLine.Hosting.Painting;
using Raylib_cs;

namespace LooLine.Desktop;

/// <summary>
/// A frame's shapes in OpenGL: the mesh's vertices and indices in two dynamic buffers, each run
/// of shapes between two texts uploaded and drawn with one call per chunk, through a shader
/// that only interpolates the vertices' colours (Raylib's default one samples a texture for
/// every pixel). Call between BeginDrawing and EndDrawing, and dispose before the window closes.
/// </summary>
public sealed unsafe class ShapeBatch : IDisposable
{
    // The attribute locations Raylib binds its shaders' vertexPosition and vertexColor to.
    private const uint PositionAttribute = 0;
    private const uint ColorAttribute = 3;

    private const string VertexShader = """
        #version 330
        in vec2 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    // Room for more than twice the busiest frame measured (level 40's hint: 12,500 vertices,
    // 15,500 triangles), so play never grows it.
    private readonly ShapeMesh _mesh = new(1 << 15, 1 << 17);
    private int _drawnVertices;
    private int _drawnIndices;
    private uint _array;
    private uint _vertexBuffer;
    private uint _indexBuffer;
    private int _vertexCapacity;
    private int _indexCapacity;
    private Shader _shader;
    private int _mvp;
    private bool _textured;

    /// <summary>Forgets the last frame's shapes.</summary>
    public void Clear()
    {
        _mesh.Clear();
        _drawnVertices = _drawnIndices = 0;
    }

    /// <summary>Adds one primitive's triangles, its colour's alpha scaled by each vertex's coverage.</summary>
    public void Add(TriangleBuffer triangles) => _mesh.Add(triangles);

    /// <summary>Draws the shapes added since the last flush, after whatever Raylib's batch holds.</summary>
    public void Flush()
    {
        var indices = _mesh.Indices;
        if (indices.Length == _drawnIndices) return;
        Rlgl.DrawRenderBatchActive();
        if (_shader.Id == 0) LoadShader();
        if (_vertexCapacity < _mesh.VertexCapacity || _indexCapacity < _mesh.IndexCapacity) Grow();
        var vertices = _mesh.Vertices;
        Rlgl.EnableVertexArray(_array);
        fixed (ShapeMesh.Vertex* v = vertices)
        {
            Rlgl.UpdateVertexBuffer(_vertexBuffer, v + _drawnVertices, (vertices.Length - _drawnVertices) * sizeof(ShapeMesh.Vertex), _drawnVertices * sizeof(ShapeMesh.Vertex));
        }
        fixed (ushort* i = indices)
        {
            Rlgl.UpdateVertexBufferElements(_indexBuffer, i + _drawnIndices, (indices.Length - _drawnIndices) * sizeof(ushort), _drawnIndices * sizeof(ushort));
        }
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniformMatrix(_mvp, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        if (_textured)
        {
            // A driver that refused our shader left Raylib's, which multiplies by its white pixel.
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        }
        var chunks = _mesh.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            int start = Math.Max(chunks[c].FirstIndex, _drawnIndices);
            int end = c + 1 < chunks.Length ? chunks[c + 1].FirstIndex : indices.Length;
            if (start >= end) continue;
            PointAttributesAt(chunks[c].FirstVertex);
            Rlgl.DrawVertexArrayElements(start, end - start, null);
        }
        Rlgl.DisableVertexArray();
        if (_textured) Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _drawnVertices = vertices.Length;
        _drawnIndices = indices.Length;
    }

    /// <summary>Frees the OpenGL buffers and the shader; call before the window closes.</summary>
    public void Dispose()
    {
        UnloadBuffers();
        if (_shader.Id != 0 && !_textured) Raylib.UnloadShader(_shader);
        _shader = default;
    }

    private void LoadShader()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        _textured = _shader.Id == Rlgl.GetShaderIdDefault();
        _mvp = _textured ? Rlgl.GetShaderLocsDefault()[(int)ShaderLocationIndex.MatrixMvp] : Raylib.GetShaderLocation(_shader, "mvp");
        if (!_textured) return;
        var white = Vector4.One;
        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniform(Rlgl.GetShaderLocsDefault()[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
    }

    // Attribute pointers from a chunk's first vertex, so its indices count from there.
    private void PointAttributesAt(int firstVertex)
    {
        int stride = sizeof(ShapeMesh.Vertex), offset = firstVertex * stride;
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        Rlgl.SetVertexAttribute(PositionAttribute, 2, Rlgl.FLOAT, false, stride, offset);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, Rlgl.UNSIGNED_BYTE, true, stride, offset + sizeof(Vector2));
    }

    // New buffers as large as the mesh's arrays; draws already made keep the old ones until they are done.
    private void Grow()
    {
        UnloadBuffers();
        _array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_array);
        _vertexCapacity = _mesh.VertexCapacity;
        _indexCapacity = _mesh.IndexCapacity;
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, _vertexCapacity * sizeof(ShapeMesh.Vertex), true);
        _indexBuffer = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        PointAttributesAt(0);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
    }

    private void UnloadBuffers()
    {
        if (_array == 0) return;
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Rlgl.UnloadVertexArray(_array);
        _array = _vertexBuffer = _indexBuffer = 0;
        _vertexCapacity = _indexCapacity = 0;
    }
}
