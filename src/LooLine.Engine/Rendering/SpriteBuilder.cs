using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// Builds a <see cref="Sprite"/> shape by shape, in local units with y up; later shapes cover earlier ones:
/// <code>
/// var coin = new SpriteBuilder("Coin").Circle(Vector2.Zero, 0.5f, gold).Text("$", Vector2.Zero, 0.6f, white).Build();
/// </code>
/// </summary>
public sealed class SpriteBuilder
{
    private readonly string _name;
    private readonly DrawList _shapes = new();

    /// <summary>A builder for a sprite called <paramref name="name"/>.</summary>
    public SpriteBuilder(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        _name = name;
    }

    /// <summary>A filled disc.</summary>
    public SpriteBuilder Circle(Vector2 center, float radius, Color color)
    {
        _shapes.AddCircle(center, radius, color);
        return this;
    }

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle.</summary>
    public SpriteBuilder CircleOutline(Vector2 center, float radius, float thickness, Color color)
    {
        _shapes.AddCircleOutline(center, radius, thickness, color);
        return this;
    }

    /// <summary>A rectangle around <paramref name="center"/>, corners rounded by <paramref name="cornerRadius"/>.</summary>
    public SpriteBuilder Rect(Vector2 center, Vector2 size, Color color, float cornerRadius = 0f)
    {
        _shapes.AddRect(center - size * 0.5f, size, cornerRadius, color);
        return this;
    }

    /// <summary>A filled simple polygon, convex or concave.</summary>
    public SpriteBuilder Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        _shapes.AddPolygon(points, color);
        return this;
    }

    /// <summary>A stroke through the points with round joins and caps.</summary>
    public SpriteBuilder Polyline(ReadOnlySpan<Vector2> points, float thickness, Color color, bool closed = false)
    {
        if (points.Length < 2) throw new ArgumentException("A polyline needs at least two points.", nameof(points));
        _shapes.AddPolyline(points, thickness, closed, color);
        return this;
    }

    /// <summary>One line of text <paramref name="size"/> units high, anchored on its centre line.</summary>
    public SpriteBuilder Text(string text, Vector2 position, float size, Color color, TextAlign align = TextAlign.Center)
    {
        _shapes.AddText(text, position, size, align, color);
        return this;
    }

    /// <summary>The sprite of the shapes added so far.</summary>
    public Sprite Build() => new(_name, _shapes.Commands.ToArray(), _shapes.Points.ToArray());
}
