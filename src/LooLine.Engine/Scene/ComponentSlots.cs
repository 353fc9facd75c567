namespace LooLine.Engine.Scene;

/// <summary>
/// A list of components that a frame phase visits, in the order they were enabled.
/// Removal leaves a hole that is compacted at the end of the frame, so a phase can run
/// while its members enable and disable each other, and nothing is allocated once the
/// list has grown to its working size.
/// </summary>
internal sealed class ComponentSlots
{
    private Component?[] _items = new Component?[64];
    private int _count;
    private bool _holes;
    private readonly Func<Component, int> _get;
    private readonly Action<Component, int> _set;

    public ComponentSlots(Func<Component, int> get, Action<Component, int> set)
    {
        _get = get;
        _set = set;
    }

    public int Count => _count;

    public Component? this[int index] => _items[index];

    public void Add(Component c)
    {
        if (_get(c) >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[_count] = c;
        _set(c, _count);
        _count++;
    }

    public void Remove(Component c)
    {
        int slot = _get(c);
        if (slot < 0) return;
        _items[slot] = null;
        _set(c, -1);
        _holes = true;
    }

    public void Compact()
    {
        if (!_holes) return;
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var c = _items[r];
            if (c == null) continue;
            _items[w] = c;
            _set(c, w);
            w++;
        }
        Array.Clear(_items, w, _count - w);
        _count = w;
        _holes = false;
    }
}
