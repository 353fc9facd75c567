using System.Numerics;
using LooLine.Engine.Rendering;

namespace LooLine.Hosting.Painting;

/// <summary>
/// Chooses the commands a host keeps drawn in a layer, under everything else: those that held
/// still over the last two frames and that nothing drawn before them, and moving, overlaps.
/// Drawing the layer first and then the other commands in list order gives the same picture
/// as drawing the list in order, since every command that changes places with a layered one
/// covers other pixels. Each frame tells whether the layer as chosen still holds: its commands
/// unchanged and still clear of every moving command drawn before them. The arrays only grow.
/// </summary>
public sealed class LayerPlan
{
    private readonly UnchangedCommands _unchanged = new();
    private bool[] _members = new bool[1024];
    private bool[] _unchangedBefore = new bool[1024];
    private Box[] _moving = new Box[1024];
    private int _listCount;

    /// <summary>How many commands the layer holds; 0 when there is none.</summary>
    public int Count { get; private set; }

    /// <summary>Per command of the current list, whether the layer holds it.</summary>
    public ReadOnlySpan<bool> Members => _members.AsSpan(0, _listCount);

    /// <summary>
    /// Takes the next frame's list and drops the layer when it no longer holds.
    /// <paramref name="margin"/> widens every command's bounds (in the list's units) by what
    /// its drawing may reach past them: its edge's fringe, a sharp corner's mitre.
    /// </summary>
    public void Next(DrawList list, float margin)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        var before = _unchanged.Unchanged;
        Grow(Math.Max(before.Length, commands.Length));
        before.CopyTo(_unchangedBefore);
        _unchangedBefore.AsSpan(before.Length).Clear();
        _unchanged.Next(list);
        _listCount = commands.Length;
        // A layered command past the end of a shorter list is gone.
        if (_members.AsSpan(commands.Length).Contains(true)) Forget();
        if (Count == 0) return;
        var unchanged = _unchanged.Unchanged;
        int moving = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            var box = Box.Of(commands[i], list.PointsOf(commands[i]), margin);
            if (!_members[i])
            {
                _moving[moving++] = box;
                continue;
            }
            if (!unchanged[i] || box.OverlapsAny(_moving.AsSpan(0, moving)))
            {
                Forget();
                return;
            }
        }
    }

    /// <summary>Chooses the layer anew from the list given to <see cref="Next"/>; returns how many commands it holds.</summary>
    public int Choose(DrawList list, float margin)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        var unchanged = _unchanged.Unchanged;
        int moving = 0;
        Count = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            var box = Box.Of(commands[i], list.PointsOf(commands[i]), margin);
            bool still = unchanged[i] && _unchangedBefore[i] && !box.OverlapsAny(_moving.AsSpan(0, moving));
            _members[i] = still;
            if (still) Count++;
            else _moving[moving++] = box;
        }
        _members.AsSpan(commands.Length).Clear();
        return Count;
    }

    /// <summary>Drops the layer.</summary>
    public void Forget()
    {
        Array.Clear(_members);
        Count = 0;
    }

    private void Grow(int length)
    {
        if (_members.Length >= length) return;
        int size = Math.Max(length, _members.Length * 2);
        Array.Resize(ref _members, size);
        Array.Resize(ref _unchangedBefore, size);
        _moving = new Box[size];
    }

    // What a command may paint, in the list's units; a text's width is the font's business, so
    // it may paint anywhere.
    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        private static readonly Box Everywhere = new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

        public static Box Of(in DrawCommand c, ReadOnlySpan<Vector2> points, float margin)
        {
            Box box;
            switch (c.Kind)
            {
                case DrawKind.FillCircle:
                    box = new Box(c.Position - new Vector2(c.Radius), c.Position + new Vector2(c.Radius));
                    break;
                case DrawKind.StrokeCircle:
                    box = new Box(c.Position - new Vector2(c.Radius + c.Thickness * 0.5f), c.Position + new Vector2(c.Radius + c.Thickness * 0.5f));
                    break;
                case DrawKind.FillRect:
                    box = new Box(c.Position, c.Position + c.Size);
                    break;
                case DrawKind.FillPolygon:
                case DrawKind.Polyline:
                    if (points.IsEmpty) return new Box(c.Position, c.Position);
                    var min = points[0];
                    var max = points[0];
                    for (int i = 1; i < points.Length; i++)
                    {
                        min = Vector2.Min(min, points[i]);
                        max = Vector2.Max(max, points[i]);
                    }
                    float reach = c.Kind == DrawKind.Polyline ? c.Thickness * 0.5f : 0f;
                    box = new Box(min - new Vector2(reach), max + new Vector2(reach));
                    break;
                default:
                    return Everywhere;
            }
            box = new Box(box.Min - new Vector2(margin), box.Max + new Vector2(margin));
            // A number that is not finite bounds nothing.
            return float.IsFinite(box.Min.X + box.Min.Y + box.Max.X + box.Max.Y) ? box : Everywhere;
        }

        public bool OverlapsAny(ReadOnlySpan<Box> others)
        {
            for (int i = 0; i < others.Length; i++)
            {
                var o = others[i];
                if (Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y) return true;
            }
            return false;
        }
    }
}
