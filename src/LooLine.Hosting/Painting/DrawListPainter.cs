using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Draws a frame's draw list into a target in list order: the bars and the background, then
/// each shape as triangles and each text with the bundled font. Subclasses say how a target
/// fills triangles and draws glyphs; the shapes are the same on the window and in an image.
/// </summary>
public abstract class DrawListPainter
{
    // Below this alpha a primitive cannot change a pixel; fades park covers there.
    private const float Invisible = 1f / 512f;

    private readonly Tessellator _tessellator = new();
    private readonly TriangleBuffer _triangles = new();

    /// <summary>Draws <paramref name="list"/> letterboxed by <paramref name="box"/>.</summary>
    public void Paint(DrawList list, in Letterbox box)
    {
        ArgumentNullException.ThrowIfNull(list);
        Clear(list.Background, box);
        PaintCommands(list, box, default, layered: false);
        Finish();
    }

    /// <summary>
    /// Draws, in list order over what the target holds, the commands of <paramref name="list"/>
    /// whose flag in <paramref name="layer"/> is <paramref name="layered"/> (a command past the
    /// flags is not layered).
    /// </summary>
    protected void PaintCommands(DrawList list, in Letterbox box, ReadOnlySpan<bool> layer, bool layered)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            if ((i < layer.Length && layer[i]) != layered) continue;
            ref readonly var command = ref commands[i];
            if (command.Color.A < Invisible) continue;
            if (command.Kind == DrawKind.Text)
            {
                if (!string.IsNullOrEmpty(command.Text) && command.TextSize > 0f) DrawText(command, box);
                continue;
            }
            _tessellator.Tessellate(command, list.PointsOf(command), box, _triangles);
            if (_triangles.TriangleCount > 0) FillTriangles(_triangles);
        }
    }

    /// <summary>The colour of the bars around the reference screen: the background, darker.</summary>
    protected static Color BarColor(Color background) => new(background.R * 0.55f, background.G * 0.55f, background.B * 0.55f, 1f);

    /// <summary>The window point of a text's top-left corner, from its anchor, its measured width and its height in window pixels.</summary>
    protected static Vector2 TextTopLeft(in DrawCommand text, in Letterbox box, float width, float height)
    {
        var anchor = box.ToWindow(text.Position);
        float x = text.Align switch
        {
            TextAlign.Center => anchor.X - width * 0.5f,
            TextAlign.Right => anchor.X - width,
            _ => anchor.X,
        };
        return new Vector2(x, anchor.Y - height * 0.5f);
    }

    /// <summary>Fills the target with the bar colour and the reference screen with <paramref name="background"/>; what follows is clipped to the reference screen.</summary>
    protected abstract void Clear(Color background, in Letterbox box);

    /// <summary>Called once the list is drawn.</summary>
    protected virtual void Finish()
    {
    }

    /// <summary>Fills the triangles of one primitive with its colour.</summary>
    protected abstract void FillTriangles(TriangleBuffer triangles);

    /// <summary>Draws one text command.</summary>
    protected abstract void DrawText(in DrawCommand text, in Letterbox box);
}
