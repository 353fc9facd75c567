/*
 * Keeps entries in a fixed circular array: Add writes at _next, and the indexer counts back from
 * there to find the oldest.
 */
using System.Collections;

namespace LooLine.Engine.Audio;

/// <summary>The last few sounds that started, oldest first; older ones fall out.</summary>
internal sealed class SoundHistory(int capacity) : IReadOnlyList<StartedSound>
{
    private readonly StartedSound[] _items = new StartedSound[capacity];
    private int _next;

    public int Count { get; private set; }

    public StartedSound this[int index]
    {
        get
        {
            // The cast turns a negative index into a huge one, so one comparison rejects both
            // ends.
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            // Adding the length keeps the remainder non-negative: with 64 slots, _next 1 and Count
            // 3, index 0 is slot 62.
            return _items[(_next - Count + index + _items.Length) % _items.Length];
        }
    }

    public void Add(StartedSound sound)
    {
        _items[_next] = sound;
        _next = (_next + 1) % _items.Length;
        if (Count < _items.Length) Count++;
    }

    public IEnumerator<StartedSound> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
