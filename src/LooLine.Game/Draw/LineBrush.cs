using LooLine.Engine.Rendering;

namespace LooLine.Game.Draw;

/// <summary>The look of a drawn line for one brush: colour and width.</summary>
public sealed class LineBrush
{
    /// <summary>A brush look.</summary>
    public LineBrush(string name, Color color, float width)
    {
        Name = name;
        Color = color;
        Width = width;
    }

    /// <summary>The brush's name, for the shop.</summary>
    public string Name { get; }

    /// <summary>Line colour.</summary>
    public Color Color { get; }

    /// <summary>Line width in world units.</summary>
    public float Width { get; }

    /// <summary>Gives a line this look.</summary>
    public void ApplyTo(LineRenderer line)
    {
        line.Color = Color;
        line.Width = Width;
    }
}
