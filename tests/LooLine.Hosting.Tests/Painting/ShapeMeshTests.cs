/*
 * Checks that ShapeMesh packs triangle buffers into chunks addressed by 16-bit indices without
 * losing, reordering or recolouring a triangle. Strip makes input of a chosen size, Expected works
 * out the corners it should yield, and Drawn reads the mesh back chunk by chunk. Comparing corners
 * rather than raw arrays lets the mesh share or repeat vertices as it needs.
 */
using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;

namespace LooLine.Hosting.Tests.Painting;

public class ShapeMeshTests
{
    // A strip of `quads` quads whose vertices fade along it, so every vertex is told apart by its position.
    private static TriangleBuffer Strip(int quads, float y, Color color)
    {
        // Holds 2 * (quads + 1) vertices and 6 indices a quad: 3 quads make 8 vertices and 18
        // indices.
        var t = new TriangleBuffer { Color = color };
        for (int i = 0; i <= quads; i++)
        {
            t.AddVertex(new Vector2(i, y), 1f);
            t.AddVertex(new Vector2(i, y + 1f), i % 2 == 0 ? 0f : 0.5f);
        }
        // Goes round each quad's corners; the first is 0, 2, 3, 1.
        for (int i = 0; i < quads; i++) t.AddQuad(2 * i, 2 * i + 2, 2 * i + 3, 2 * i + 1);
        return t;
    }

    // The mesh's triangles as a GPU reads them: each index from its chunk's first vertex.
    private static List<ShapeMesh.Vertex> Drawn(ShapeMesh mesh)
    {
        var drawn = new List<ShapeMesh.Vertex>();
        var chunks = mesh.Chunks;
        for (int c = 0; c < chunks.Length; c++)
        {
            // A chunk stores only where it starts, so it ends where the next begins, or at the
            // mesh's end for the last one.
            int end = c + 1 < chunks.Length ? chunks[c + 1].FirstIndex : mesh.Indices.Length;
            int limit = c + 1 < chunks.Length ? chunks[c + 1].FirstVertex : mesh.Vertices.Length;
            for (int i = chunks[c].FirstIndex; i < end; i++)
            {
                int vertex = chunks[c].FirstVertex + mesh.Indices[i];
                // An index past its own chunk would pick up another chunk's vertex, which could
                // still look plausible.
                Assert.InRange(vertex, chunks[c].FirstVertex, limit - 1);
                drawn.Add(mesh.Vertices[vertex]);
            }
        }
        return drawn;
    }

    /// <summary>
    /// Coverage scales alpha alone, rounded to nearest: with alpha 204, half coverage gives 102.5
    /// and is stored as 102.
    /// </summary>
    private static IEnumerable<ShapeMesh.Vertex> Expected(TriangleBuffer t, byte r, byte g, byte b, byte a) =>
        t.Indices.ToArray().Select(i => new ShapeMesh.Vertex(t.Vertices[i], r, g, b, (byte)(a * t.Coverage[i] + 0.5f)));

    /// <summary>
    /// Chunk counts follow from the 65,536 vertices a 16-bit index can reach: three strips take
    /// 60,006, and a fourth would make 80,008. In the last case the closing 100 quads still fit in
    /// the fourth chunk.
    /// </summary>
    public static TheoryData<string, int[], int> Frames => new()
    {
        { "a few small primitives", [10, 200, 3], 1 },
        // 20,002 vertices each: three fill a chunk.
        { "primitives past one chunk", [10_000, 10_000, 10_000, 10_000], 2 },
        // 40,000 quads have 80,002 vertices, more than a chunk's indices reach: their 240,000
        // unshared corners take the rest of the first chunk and three more.
        { "one primitive too big for a chunk", [100, 40_000, 100], 4 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void The_mesh_draws_every_triangle_in_order_with_its_colour_and_coverage(string frame, int[] quads, int chunks)
    {
        var color = new Color(1f, 0.5f, 0.25f, 0.8f);
        var mesh = new ShapeMesh(16, 16);
        var expected = new List<ShapeMesh.Vertex>();
        for (int i = 0; i < quads.Length; i++)
        {
            var strip = Strip(quads[i], 2f * i, color);
            mesh.Add(strip);
            // The colour's channels as bytes: 0.5 gives 128, 0.25 gives 64 and 0.8 gives 204.
            expected.AddRange(Expected(strip, 255, 128, 64, 204));
        }

        Assert.True(expected.SequenceEqual(Drawn(mesh)), frame);
        Assert.Equal(chunks, mesh.Chunks.Length);
        Assert.Equal(new ShapeMesh.Chunk(0, 0), mesh.Chunks[0]);
    }

    [Fact]
    public void A_cleared_mesh_starts_again_from_one_empty_chunk_without_growing()
    {
        var mesh = new ShapeMesh(1 << 17, 1 << 18);
        // Each strip has too many vertices for one chunk and is stored as 240,000 separate
        // corners. Two make 480,000, more than either number given to the constructor, so the
        // capacities are read only after both are in.
        mesh.Add(Strip(40_000, 0f, new Color(0f, 0f, 0f, 1f)));
        mesh.Add(Strip(40_000, 2f, new Color(0f, 0f, 0f, 1f)));
        int vertices = mesh.VertexCapacity, indices = mesh.IndexCapacity;

        mesh.Clear();
        var strip = Strip(3, 0f, new Color(0f, 0f, 0f, 1f));
        mesh.Add(strip);

        Assert.Equal(1, mesh.Chunks.Length);
        Assert.Equal(strip.Vertices.Length, mesh.Vertices.Length);
        // After Clear the first chunk starts at vertex 0 again, so the stored indices equal the
        // strip's own.
        Assert.Equal(strip.Indices.ToArray().Select(i => (ushort)i), mesh.Indices.ToArray());
        // Unchanged capacities show that Clear keeps the grown buffers for reuse instead of
        // dropping them.
        Assert.Equal((vertices, indices), (mesh.VertexCapacity, mesh.IndexCapacity));
    }
}
