using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Keeps a copy of each frame's draw list to tell how many of the next one's first commands
/// are the same: the backdrop and the still pieces of a level come first and rarely change,
/// so a host can keep them drawn. The copies only grow.
/// </summary>
public sealed class UnchangedPrefix
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private Vector2[] _points = new Vector2[16384];
    private int _count;
    private int _pointCount;
    private Color _background;
    private bool _any;

    /// <summary>How many first commands of <paramref name="list"/> equal the list given last time (0 when the background changed); remembers this one.</summary>
    public int Next(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        int same = 0;
        if (_any && list.Background == _background)
        {
            var points = _points.AsSpan(0, _pointCount);
            int at = 0;
            while (same < commands.Length && same < _count && Equal(commands[same], list.PointsOf(commands[same]), _commands[same], points.Slice(at, _commands[same].PointCount)))
            {
                at += _commands[same].PointCount;
                same++;
            }
        }
        Remember(list);
        return same;
    }

    private void Remember(DrawList list)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length) _commands = new DrawCommand[Math.Max(commands.Length, _commands.Length * 2)];
        if (_points.Length < list.PointCount) _points = new Vector2[Math.Max(list.PointCount, _points.Length * 2)];
        // Each command's points are kept right after the previous command's, in list order.
        int at = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            var points = list.PointsOf(commands[i]);
            points.CopyTo(_points.AsSpan(at));
            at += points.Length;
        }
        _count = commands.Length;
        _pointCount = at;
        _background = list.Background;
        _any = true;
    }

    private static bool Equal(in DrawCommand a, ReadOnlySpan<Vector2> aPoints, in DrawCommand b, ReadOnlySpan<Vector2> bPoints) =>
        a.Kind == b.Kind && a.Color == b.Color && a.Position == b.Position && a.Size == b.Size && a.Radius == b.Radius
        && a.Thickness == b.Thickness && a.Closed == b.Closed && a.TextSize == b.TextSize && a.Align == b.Align
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && aPoints.SequenceEqual(bPoints);
}
