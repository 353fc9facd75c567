namespace LooLine.Engine.Physics2D;

/// <summary>Which side of a capsule is long.</summary>
public enum CapsuleDirection2D
{
    /// <summary>Rounded at the top and bottom.</summary>
    Vertical = 0,

    /// <summary>Rounded at the left and right.</summary>
    Horizontal = 1,
}
