using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// The primitives of one frame, in screen pixels (x right, y down, origin top-left of the
/// reference screen), in drawing order: later commands cover earlier ones. Polygons and polylines
/// keep their points in one shared buffer. The buffers only grow, so once they have reached a
/// frame's size, filling the list again allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private Vector2[] _points = new Vector2[1024];
    private int _count;
    private int _pointCount;

    /// <summary>The colour the host clears the screen with before drawing.</summary>
    public Color Background { get; set; } = Color.Black;

    /// <summary>Number of commands.</summary>
    public int Count => _count;

    /// <summary>Number of points in the shared buffer.</summary>
    public int PointCount => _pointCount;

    /// <summary>The command at <paramref name="index"/>.</summary>
    public ref readonly DrawCommand this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, _count);
            return ref _commands[index];
        }
    }

    /// <summary>The commands in drawing order.</summary>
    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _count);

    /// <summary>The shared point buffer that polygon and polyline commands index.</summary>
    public ReadOnlySpan<Vector2> Points => _points.AsSpan(0, _pointCount);

    /// <summary>The points of one polygon or polyline command.</summary>
    public ReadOnlySpan<Vector2> PointsOf(in DrawCommand command) => _points.AsSpan(command.PointStart, command.PointCount);

    /// <summary>Empties the list, keeping its buffers.</summary>
    public void Clear()
    {
        _count = 0;
        _pointCount = 0;
    }

    /// <summary>A filled disc.</summary>
    public void AddCircle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.FillCircle, Color = color, Position = center, Radius = radius });

    /// <summary>A ring of <paramref name="thickness"/> centred on the circle.</summary>
    public void AddCircleOutline(Vector2 center, float radius, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.StrokeCircle, Color = color, Position = center, Radius = radius, Thickness = thickness });

    /// <summary>An axis-aligned rectangle from its top-left corner, with rounded corners when <paramref name="cornerRadius"/> is above zero.</summary>
    public void AddRect(Vector2 topLeft, Vector2 size, float cornerRadius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.FillRect, Color = color, Position = topLeft, Size = size, Radius = cornerRadius });

    /// <summary>A filled simple polygon; fewer than three points draw nothing.</summary>
    public void AddPolygon(ReadOnlySpan<Vector2> points, Color color)
    {
        if (points.Length < 3) return;
        points.CopyTo(AddPolygon(points.Length, color));
    }

    /// <summary>A filled polygon of <paramref name="pointCount"/> points that the caller writes into the returned span before adding anything else.</summary>
    public Span<Vector2> AddPolygon(int pointCount, Color color)
    {
        int start = ReservePoints(pointCount);
        Add(new DrawCommand { Kind = DrawKind.FillPolygon, Color = color, PointStart = start, PointCount = pointCount });
        return _points.AsSpan(start, pointCount);
    }

    /// <summary>A stroke through the points with round joins and caps; fewer than two points draw nothing.</summary>
    public void AddPolyline(ReadOnlySpan<Vector2> points, float thickness, bool closed, Color color)
    {
        if (points.Length < 2) return;
        points.CopyTo(AddPolyline(points.Length, thickness, closed, color));
    }

    /// <summary>A stroke of <paramref name="pointCount"/> points that the caller writes into the returned span before adding anything else.</summary>
    public Span<Vector2> AddPolyline(int pointCount, float thickness, bool closed, Color color)
    {
        int start = ReservePoints(pointCount);
        Add(new DrawCommand { Kind = DrawKind.Polyline, Color = color, PointStart = start, PointCount = pointCount, Thickness = thickness, Closed = closed });
        return _points.AsSpan(start, pointCount);
    }

    /// <summary>One line of text, <paramref name="size"/> pixels high; <paramref name="position"/> is on its centre line at the end <paramref name="align"/> names.</summary>
    public void AddText(string text, Vector2 position, float size, TextAlign align, Color color)
    {
        ArgumentNullException.ThrowIfNull(text);
        Add(new DrawCommand { Kind = DrawKind.Text, Color = color, Position = position, Text = text, TextSize = size, Align = align });
    }

    /// <summary>Appends primitives kept from an earlier list; their point ranges count from the start of <paramref name="points"/>.</summary>
    internal void AppendProjected(ReadOnlySpan<DrawCommand> commands, ReadOnlySpan<Vector2> points)
    {
        int pointBase = ReservePoints(points.Length);
        points.CopyTo(_points.AsSpan(pointBase));
        int needed = _count + commands.Length;
        if (needed > _commands.Length) Array.Resize(ref _commands, Math.Max(needed, _commands.Length * 2));
        var target = _commands.AsSpan(_count, commands.Length);
        commands.CopyTo(target);
        if (pointBase != 0) OffsetPoints(target, pointBase);
        _count = needed;
    }

    /// <summary>Moves the point ranges of <paramref name="commands"/> by <paramref name="offset"/>.</summary>
    internal static void OffsetPoints(Span<DrawCommand> commands, int offset)
    {
        for (int i = 0; i < commands.Length; i++)
        {
            ref var c = ref commands[i];
            if (HasPoints(c.Kind)) c = c with { PointStart = c.PointStart + offset };
        }
    }

    /// <summary>Whether commands of <paramref name="kind"/> index the shared point buffer.</summary>
    internal static bool HasPoints(DrawKind kind) => kind is DrawKind.FillPolygon or DrawKind.Polyline;

    private void Add(in DrawCommand command)
    {
        if (_count == _commands.Length) Array.Resize(ref _commands, _commands.Length * 2);
        _commands[_count++] = command;
    }

    private int ReservePoints(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        int start = _pointCount;
        int needed = start + count;
        if (needed > _points.Length) Array.Resize(ref _points, Math.Max(needed, _points.Length * 2));
        _pointCount = needed;
        return start;
    }
}
