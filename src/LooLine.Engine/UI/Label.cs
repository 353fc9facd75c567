namespace LooLine.Engine.UI;

/// <summary>A line of text in the element's rectangle. Not a raycast target unless asked.</summary>
public sealed class Label : Graphic
{
    /// <summary>A label that lets the pointer through by default, so text never steals a press.</summary>
    public Label() => RaycastTarget = false;

    /// <summary>The text shown.</summary>
    public string Text { get; set; } = "";

    /// <summary>The height of a line, in canvas pixels.</summary>
    public float FontSize { get; set; } = 48f;

    /// <summary>Where the text sits in the rectangle.</summary>
    public LabelAlignment Alignment { get; set; } = LabelAlignment.Center;
}
