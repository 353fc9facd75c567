/*
 * Paints a draw list into a canvas in memory. The inherited Paint calls Clear first, which sets
 * the clip that the triangles and texts after it rely on, then FillTriangles or DrawText per
 * visible command, in list order.
 */
using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>Draws the draw list into a <see cref="SoftwareCanvas"/>: frames pictured without a window.</summary>
public sealed class ImagePainter : DrawListPainter
{
    private readonly SoftwareFont _font;

    /// <summary>A painter into <paramref name="canvas"/> that writes text with <paramref name="font"/>.</summary>
    public ImagePainter(SoftwareCanvas canvas, SoftwareFont font)
    {
        Canvas = canvas ?? throw new ArgumentNullException(nameof(canvas));
        _font = font ?? throw new ArgumentNullException(nameof(font));
    }

    /// <summary>The picture being drawn.</summary>
    public SoftwareCanvas Canvas { get; }

    /// <inheritdoc />
    protected override void Clear(Color background, in Letterbox box)
    {
        // An earlier Paint leaves the clip on its reference screen, so it is widened to the whole
        // canvas before the bars are filled.
        Canvas.ClipTo(Vector2.Zero, new Vector2(Canvas.Width, Canvas.Height));
        Canvas.Fill(BarColor(background));
        Canvas.FillRect(box.Offset, box.Offset + box.WindowSize, background with { A = 1f });
        // Narrowed last, so shapes reaching past the reference screen leave the bars alone.
        Canvas.ClipTo(box.Offset, box.Offset + box.WindowSize);
    }

    /// <inheritdoc />
    protected override void FillTriangles(TriangleBuffer triangles)
    {
        var v = triangles.Vertices;
        var cover = triangles.Coverage;
        var index = triangles.Indices;
        // Three indices make a triangle; an incomplete trio at the end is ignored.
        for (int i = 0; i + 2 < index.Length; i += 3)
        {
            int a = index[i], b = index[i + 1], c = index[i + 2];
            Canvas.FillTriangle(v[a], v[b], v[c], triangles.Color, cover[a], cover[b], cover[c]);
        }
    }

    /// <inheritdoc />
    protected override void DrawText(in DrawCommand text, in Letterbox box)
    {
        float size = text.TextSize * box.Scale;
        // PaintCommands has already skipped null and empty texts.
        string s = text.Text!;
        // Alignment needs the width at the scaled size: 100 wide, centred on x 300, starts at 250.
        float width = _font.Measure(s, size);
        _font.Draw(Canvas, s, TextTopLeft(text, box, width, size), size, text.Color);
    }
}
