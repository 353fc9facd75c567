using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Game.Menus.Rooms;

/// <summary>One rounded rectangle of a decoration drawing, placed from the centre of its slot.</summary>
public readonly record struct DecorShape(float X, float Y, float W, float H, Color Color, float Radius = 12f)
{
    /// <summary>The shape's centre from the slot's centre.</summary>
    public Vector2 Offset => new(X, Y);

    /// <summary>The shape's size.</summary>
    public Vector2 Size => new(W, H);
}
