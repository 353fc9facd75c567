namespace LooLine.Game.Toolkit;

/// <summary>Two numeric predicates the geometry code leans on.</summary>
public static class FuncMath
{
    /// <summary>1 for x ≥ 0, otherwise −1 (NaN included).</summary>
    public static int laydau(float x) => x >= 0f ? 1 : -1;

    /// <summary>True when x lies between a and b, in either order, ends included.</summary>
    public static bool isBeetween(float x, float a, float b) => a <= b ? x >= a && x <= b : x >= b && x <= a;
}
