using System.Text;
using LooLine.Engine.Rendering;
using LooLine.Hosting.Painting;
using Raylib_cs;
using Color = LooLine.Engine.Rendering.Color;

namespace LooLine.Desktop;

/// <summary>
/// Draws the draw list into the open window, in the framebuffer's pixels, edges smoothed by the
/// tessellator's fringes: shapes through one vertex buffer, texts through Raylib's batch; call
/// between BeginDrawing and EndDrawing, and dispose before the window closes.
/// </summary>
public sealed unsafe class WindowPainter : DrawListPainter, IDisposable
{
    // Fewer still commands than this are not worth a copy of the window.
    private const int MinLayerCommands = 16;

    private readonly ShapeBatch _shapes = new();
    private readonly LayerPlan _plan = new();
    private readonly StaticLayer _layer = new();
    private readonly WindowFont _font;
    private byte[] _utf8 = new byte[256];
    private int _pixelHeight;

    /// <summary>A painter that draws text with <paramref name="font"/>.</summary>
    public WindowPainter(WindowFont font) => _font = font ?? throw new ArgumentNullException(nameof(font));

    /// <summary>Draws <paramref name="list"/> over the whole window <paramref name="view"/> describes.</summary>
    public void Draw(DrawList list, in WindowView view)
    {
        ArgumentNullException.ThrowIfNull(list);
        // Raylib's screen projection is in screen units, scaled by the display on some platforms;
        // the frame is drawn in framebuffer pixels instead, so every fringe is one pixel wide.
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, view.PixelWidth, view.PixelHeight);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, view.PixelWidth, view.PixelHeight, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableBackfaceCulling();
        _pixelHeight = view.PixelHeight;
        _shapes.Clear();
        PrepareFont(list, view.Drawing);
        // A fringe reaches half a pixel past a shape, a sharp corner's mitre a pixel.
        float margin = 2f / view.Drawing.Scale;
        _plan.Next(list, margin);
        var drawnFor = (view, _font.AtlasSize);
        if (_plan.Count == 0 || _layer.DrawnFor != drawnFor) _layer.Forget();
        if (_layer.Count == 0 && _plan.Choose(list, margin) >= MinLayerCommands && _layer.Begin(view.PixelWidth, view.PixelHeight))
        {
            Clear(list.Background, view.Drawing);
            PaintCommands(list, view.Drawing, _plan.Members, layered: true);
            _shapes.Flush();
            _layer.End(_plan.Count, drawnFor);
        }
        if (_layer.Count == 0)
        {
            _plan.Forget();
            Paint(list, view.Drawing);
            return;
        }
        Rlgl.DisableScissorTest();
        _layer.Draw();
        ClipTo(view.Drawing);
        PaintCommands(list, view.Drawing, _plan.Members, layered: false);
        Finish();
    }

    // Makes the font's atlas big enough for the largest text of the frame.
    private void PrepareFont(DrawList list, in Letterbox box)
    {
        float largest = 0f;
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == DrawKind.Text) largest = Math.Max(largest, commands[i].TextSize);
        }
        _font.EnsureSize(largest * box.Scale);
    }

    /// <inheritdoc />
    protected override void Clear(Color background, in Letterbox box)
    {
        Raylib.ClearBackground(ToRaylib(BarColor(background)));
        // A clear inside the scissor paints the screen's background far cheaper than a quad would.
        ClipTo(box);
        Raylib.ClearBackground(ToRaylib(background));
    }

    // Shapes past the screen's edges (backdrops drawn wide) must not paint over the bars.
    private void ClipTo(in Letterbox box)
    {
        var size = box.WindowSize;
        int x = (int)MathF.Floor(box.Offset.X), y = (int)MathF.Floor(box.Offset.Y);
        int bottom = (int)MathF.Ceiling(box.Offset.Y + size.Y);
        // OpenGL counts the scissor's rows from the bottom, in framebuffer pixels.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, _pixelHeight - bottom, (int)MathF.Ceiling(box.Offset.X + size.X) - x, bottom - y);
    }

    /// <inheritdoc />
    protected override void Finish()
    {
        _shapes.Flush();
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableScissorTest();
    }

    /// <inheritdoc />
    protected override void FillTriangles(TriangleBuffer triangles) => _shapes.Add(triangles);

    /// <inheritdoc />
    protected override void DrawText(in DrawCommand text, in Letterbox box)
    {
        // Texts are drawn over the shapes before them, in list order.
        _shapes.Flush();
        string s = text.Text!;
        int needed = Encoding.UTF8.GetMaxByteCount(s.Length) + 1;
        if (_utf8.Length < needed) _utf8 = new byte[Math.Max(needed, _utf8.Length * 2)];
        int length = Encoding.UTF8.GetBytes(s, _utf8);
        _utf8[length] = 0;
        float size = text.TextSize * box.Scale;
        fixed (byte* p = _utf8)
        {
            float width = _font.Measure((sbyte*)p, size);
            _font.Draw((sbyte*)p, TextTopLeft(text, box, width, size), size, ToRaylib(text.Color));
        }
    }

    /// <summary>Frees the shapes' buffers and the kept layer.</summary>
    public void Dispose()
    {
        _shapes.Dispose();
        _layer.Dispose();
    }

    /// <summary>A Raylib colour from an engine colour.</summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
