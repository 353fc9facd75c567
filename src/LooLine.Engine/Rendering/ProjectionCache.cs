using System.Numerics;

namespace LooLine.Engine.Rendering;

/// <summary>
/// The screen primitives one sprite was projected to, kept by its renderer. While the sprite, the
/// local-to-screen matrix and the tint stay the same (most level pieces never move), the primitives
/// are copied into the list instead of projected again, so the list is the same either way. They are
/// kept only once the inputs held for a second frame, so something that moves every frame pays for
/// no copies. The buffers only grow, so a warm cache allocates nothing.
/// </summary>
internal sealed class ProjectionCache
{
    private DrawCommand[] _commands = [];
    private Vector2[] _points = [];
    private int _count;
    private int _pointCount;
    private bool _kept;
    private Sprite? _sprite;
    private Matrix3x2 _matrix;
    private Color _tint;

    /// <summary>Appends <paramref name="sprite"/> through <paramref name="m"/>, from the cache when nothing changed.</summary>
    public void Append(DrawList list, Sprite sprite, in Matrix3x2 m, Color tint)
    {
        bool same = ReferenceEquals(sprite, _sprite) && m == _matrix && tint == _tint;
        if (same && _kept)
        {
            list.AppendProjected(_commands.AsSpan(0, _count), _points.AsSpan(0, _pointCount));
            return;
        }
        int firstCommand = list.Count;
        int firstPoint = list.PointCount;
        SpriteProjection.Append(list, sprite, m, tint);
        if (same) Keep(list, firstCommand, firstPoint);
        _kept = same;
        _sprite = sprite;
        _matrix = m;
        _tint = tint;
    }

    /// <summary>Makes room for the most that <paramref name="sprite"/> can project to, so keeping it later allocates nothing.</summary>
    public void Reserve(Sprite sprite)
    {
        var shapes = sprite.Shapes;
        int points = 0;
        foreach (ref readonly var s in shapes)
            points += s.Kind == DrawKind.FillRect ? SpriteProjection.TurnedRectPoints : s.PointCount;
        if (_commands.Length < shapes.Length) _commands = new DrawCommand[shapes.Length];
        if (_points.Length < points) _points = new Vector2[points];
    }

    private void Keep(DrawList list, int firstCommand, int firstPoint)
    {
        var commands = list.Commands[firstCommand..];
        var points = list.Points[firstPoint..];
        if (_commands.Length < commands.Length) _commands = new DrawCommand[commands.Length];
        if (_points.Length < points.Length) _points = new Vector2[points.Length];
        commands.CopyTo(_commands);
        DrawList.OffsetPoints(_commands.AsSpan(0, commands.Length), -firstPoint);
        points.CopyTo(_points);
        _count = commands.Length;
        _pointCount = points.Length;
    }
}
