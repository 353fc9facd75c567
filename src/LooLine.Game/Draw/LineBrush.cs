using LooLine.Engine.Rendering;

namespace LooLine.Game.Draw;

/// <summary>The look of a drawn line for one brush: colour, width, and dashes or a solid stroke.</summary>
public sealed class LineBrush
{
    /// <summary>A brush look; a dash length above 0 draws dashes parted by gaps of the same length.</summary>
    public LineBrush(string name, Color color, float width, float dashLength = 0f)
    {
        Name = name;
        Color = color;
        Width = width;
        DashLength = dashLength;
    }

    /// <summary>The brush's name, for the shop.</summary>
    public string Name { get; }

    /// <summary>Line colour.</summary>
    public Color Color { get; }

    /// <summary>Line width in world units.</summary>
    public float Width { get; }

    /// <summary>Dash length in world units; 0 for a solid line.</summary>
    public float DashLength { get; }

    /// <summary>Gives a line this look.</summary>
    public void ApplyTo(LineRenderer line)
    {
        line.Color = Color;
        line.Width = Width;
        line.Dashed = DashLength > 0f;
        if (line.Dashed)
        {
            line.DashLength = DashLength;
            line.GapLength = DashLength;
        }
    }
}
