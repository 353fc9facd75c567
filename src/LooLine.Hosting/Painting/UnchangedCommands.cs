using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Keeps a copy of each frame's draw list to tell which of the next one's commands are the
/// same, command by command at the same place in the list: the backdrop and the still pieces
/// of a level rarely change, so a host can keep them drawn. The copies only grow.
/// </summary>
public sealed class UnchangedCommands
{
    private DrawCommand[] _commands = new DrawCommand[1024];
    private int[] _pointStarts = new int[1024];
    private bool[] _unchanged = new bool[1024];
    private Vector2[] _points = new Vector2[16384];
    private int _count;
    private int _listCount;
    private Color _background;
    private bool _any;

    /// <summary>Per command of the list given last, whether it equals the one at its place in the list before.</summary>
    public ReadOnlySpan<bool> Unchanged => _unchanged.AsSpan(0, _listCount);

    /// <summary>
    /// Compares <paramref name="list"/> with the list given last time (nothing is the same when
    /// the background changed), remembers this one, and returns how many of its first commands
    /// are the same.
    /// </summary>
    public int Next(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        if (_unchanged.Length < commands.Length) _unchanged = new bool[Math.Max(commands.Length, _unchanged.Length * 2)];
        bool comparable = _any && list.Background == _background;
        int prefix = -1;
        for (int i = 0; i < commands.Length; i++)
        {
            _unchanged[i] = comparable && i < _count && Equal(commands[i], list.PointsOf(commands[i]), _commands[i], _points.AsSpan(_pointStarts[i], _commands[i].PointCount));
            if (!_unchanged[i] && prefix < 0) prefix = i;
        }
        _listCount = commands.Length;
        Remember(list);
        return prefix < 0 ? commands.Length : prefix;
    }

    private void Remember(DrawList list)
    {
        var commands = list.Commands;
        if (_commands.Length < commands.Length)
        {
            _commands = new DrawCommand[Math.Max(commands.Length, _commands.Length * 2)];
            _pointStarts = new int[_commands.Length];
        }
        if (_points.Length < list.PointCount) _points = new Vector2[Math.Max(list.PointCount, _points.Length * 2)];
        // Each command's points are kept right after the previous command's, in list order.
        int at = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            _commands[i] = commands[i];
            _pointStarts[i] = at;
            var points = list.PointsOf(commands[i]);
            points.CopyTo(_points.AsSpan(at));
            at += points.Length;
        }
        _count = commands.Length;
        _background = list.Background;
        _any = true;
    }

    private static bool Equal(in DrawCommand a, ReadOnlySpan<Vector2> aPoints, in DrawCommand b, ReadOnlySpan<Vector2> bPoints) =>
        a.Kind == b.Kind && a.Color == b.Color && a.Position == b.Position && a.Size == b.Size && a.Radius == b.Radius
        && a.Thickness == b.Thickness && a.Closed == b.Closed && a.TextSize == b.TextSize && a.Align == b.Align
        && string.Equals(a.Text, b.Text, StringComparison.Ordinal) && aPoints.SequenceEqual(bPoints);
}
