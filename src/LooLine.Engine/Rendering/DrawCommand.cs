using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// One primitive of a <see cref="DrawList"/>. Which fields matter depends on <see cref="Kind"/>;
/// the rest are zero. In a draw list the units are screen pixels (y down); in a <see cref="Sprite"/>
/// they are the sprite's local units (y up).
/// </summary>
public readonly struct DrawCommand
{
    /// <summary>What to draw.</summary>
    public DrawKind Kind { get; init; }

    /// <summary>The colour, straight alpha.</summary>
    public Color Color { get; init; }

    /// <summary>Circle centre, rectangle minimum corner (top-left on screen), or text anchor.</summary>
    public Vector2 Position { get; init; }

    /// <summary>Rectangle width and height.</summary>
    public Vector2 Size { get; init; }

    /// <summary>Circle radius or rectangle corner radius.</summary>
    public float Radius { get; init; }

    /// <summary>Stroke width of an outlined circle or a polyline.</summary>
    public float Thickness { get; init; }

    /// <summary>First point of a polygon or polyline in the list's shared point buffer.</summary>
    public int PointStart { get; init; }

    /// <summary>Number of points of a polygon or polyline.</summary>
    public int PointCount { get; init; }

    /// <summary>A polyline that joins its last point back to its first.</summary>
    public bool Closed { get; init; }

    /// <summary>The text of a text command.</summary>
    public string? Text { get; init; }

    /// <summary>Text height (the font's pixel size).</summary>
    public float TextSize { get; init; }

    /// <summary>Which end of the text <see cref="Position"/> anchors.</summary>
    public TextAlign Align { get; init; }
}
