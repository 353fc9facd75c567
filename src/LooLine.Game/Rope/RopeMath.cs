using System.Numerics;

namespace LooLine.Game.Rope;

/// <summary>Vector helpers of the rope's geometry.</summary>
public static class RopeMath
{
    /// <summary>The unit vector along <paramref name="v"/>; zero when its length is 1e-5 or less, so nothing divides by zero.</summary>
    public static Vector2 Unit(Vector2 v)
    {
        float length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    /// <summary>The angle between two vectors in degrees, 0 to 180; 0 when the product of their lengths is below 1e-15.</summary>
    public static float Angle(Vector2 a, Vector2 b)
    {
        float lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
        if (lengths < 1e-15f) return 0f;
        float cos = Math.Clamp(Vector2.Dot(a, b) / lengths, -1f, 1f);
        return MathF.Acos(cos) * (180f / MathF.PI);
    }
}
