using System.Numerics;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Rope;

/// <summary>A line from <see cref="startPoint"/> to <see cref="endPoint"/>, with intersections that reject by zone along x.</summary>
public sealed class Line2
{
    private static readonly Vector2 None = new(float.NaN, float.NaN);

    public Vector2 startPoint;
    public Vector2 endPoint;

    public Line2(Vector2 startPoint, Vector2 endPoint)
    {
        this.startPoint = startPoint;
        this.endPoint = endPoint;
    }

    /// <summary>Where the two segments meet, or (NaN, NaN) when they are parallel or meet outside either.</summary>
    public Vector2 intersec(Line2 line)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (!Crossing(this, line, out float x, out float y, out float x1, out float x2, out float x3, out float x4)) return None;
        if (!FuncMath.isBeetween(x, x1, x2) || !FuncMath.isBeetween(x, x3, x4)) return None;
        var (y1, y2, y3, y4) = (startPoint.Y, endPoint.Y, line.startPoint.Y, line.endPoint.Y);
        return FuncMath.isBeetween(y, y1, y2) && FuncMath.isBeetween(y, y3, y4) ? new Vector2(x, y) : None;
    }

    /// <summary>
    /// Where the two infinite lines meet, kept only when x lies, on each line, in a zone whose flag is clear:
    /// before its start, between its ends, beyond its end. Otherwise (NaN, NaN).
    /// </summary>
    public static Vector2 intersec(Line2 line1, bool line1OverStart, bool line1Center, bool line1OverEnd, Line2 line2, bool line2OverStart, bool line2Center, bool line2OverEnd)
    {
        ArgumentNullException.ThrowIfNull(line1);
        ArgumentNullException.ThrowIfNull(line2);
        if (!Crossing(line1, line2, out float x, out float y, out float x1, out float x2, out float x3, out float x4)) return None;
        if (!Permitted(x, x1, x2, line1OverStart, line1Center, line1OverEnd)) return None;
        if (!Permitted(x, x3, x4, line2OverStart, line2Center, line2OverEnd)) return None;
        return new Vector2(x, y);
    }

    private static bool Permitted(float x, float start, float end, bool overStart, bool center, bool overEnd) =>
        (!overStart && isOverStart(x, start, end)) || (!center && FuncMath.isBeetween(x, start, end)) || (!overEnd && isOverEnd(x, start, end));

    private static bool Crossing(Line2 a, Line2 b, out float x, out float y, out float x1, out float x2, out float x3, out float x4)
    {
        (x1, x2, x3, x4) = (a.startPoint.X, a.endPoint.X, b.startPoint.X, b.endPoint.X);
        var (y1, y2, y3, y4) = (a.startPoint.Y, a.endPoint.Y, b.startPoint.Y, b.endPoint.Y);
        float den = (y2 - y1) * (x3 - x4) - (x1 - x2) * (y4 - y3);
        x = y = float.NaN;
        if (den == 0f) return false;
        float p = y1 * (x1 - x2) + x1 * (y2 - y1);
        float q = y3 * (x3 - x4) + x3 * (y4 - y3);
        x = (p * (x3 - x4) - (x1 - x2) * q) / den;
        y = ((y2 - y1) * q - p * (y4 - y3)) / den;
        return true;
    }

    private static bool isOverStart(float param, float start, float end) => (param <= start && start < end) || (start >= end && param >= start);

    private static bool isOverEnd(float param, float start, float end) => (start < end && param >= end) || (start >= end && param <= end);
}
