namespace LooLine.Engine.Rendering;

/// <summary>Which point of a text line its anchor is: the left end, the middle or the right end of its centre line.</summary>
public enum TextAlign
{
    /// <summary>The anchor is the left end.</summary>
    Left,

    /// <summary>The anchor is the middle.</summary>
    Center,

    /// <summary>The anchor is the right end.</summary>
    Right,
}
