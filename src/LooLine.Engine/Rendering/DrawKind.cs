namespace LooLine.Engine.Rendering;

/// <summary>The primitive a <see cref="DrawCommand"/> asks the host to draw.</summary>
public enum DrawKind
{
    /// <summary>A filled disc: <see cref="DrawCommand.Position"/> is the centre, <see cref="DrawCommand.Radius"/> the radius.</summary>
    FillCircle,

    /// <summary>A ring of <see cref="DrawCommand.Thickness"/> centred on the circle of <see cref="DrawCommand.Radius"/>.</summary>
    StrokeCircle,

    /// <summary>An axis-aligned rectangle from <see cref="DrawCommand.Position"/> (top-left on screen) of <see cref="DrawCommand.Size"/>, corners rounded by <see cref="DrawCommand.Radius"/>.</summary>
    FillRect,

    /// <summary>A filled simple polygon (convex or concave, either winding) of the command's point range.</summary>
    FillPolygon,

    /// <summary>A stroke of <see cref="DrawCommand.Thickness"/> through the command's point range, round joins and caps; closed when <see cref="DrawCommand.Closed"/>.</summary>
    Polyline,

    /// <summary>One line of <see cref="DrawCommand.Text"/> at <see cref="DrawCommand.TextSize"/> pixels, anchored by <see cref="DrawCommand.Align"/>.</summary>
    Text,
}
