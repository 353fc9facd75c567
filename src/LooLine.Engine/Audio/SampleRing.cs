/*
 * Queues samples in a fixed circular array: _head marks the oldest, Write appends Count places
 * after it, and Read takes from _head.
 */
namespace LooLine.Engine.Audio;

/// <summary>Interleaved output samples waiting for the host; when nobody drains it, the newest overwrite the oldest.</summary>
internal sealed class SampleRing(int capacity)
{
    private readonly short[] _buffer = new short[capacity];
    private int _head;

    public int Count { get; private set; }

    public int Capacity => _buffer.Length;

    public void Write(ReadOnlySpan<short> samples)
    {
        if (samples.Length >= _buffer.Length)
        {
            // Only the newest ring-full can survive, so it replaces everything pending.
            samples[^_buffer.Length..].CopyTo(_buffer);
            _head = 0;
            Count = _buffer.Length;
            return;
        }
        // With capacity 8, Count 6 and 4 new samples, overflow is 2: the oldest 2 are dropped,
        // leaving exactly 4 free.
        int overflow = Count + samples.Length - _buffer.Length;
        if (overflow > 0)
        {
            _head = (_head + overflow) % _buffer.Length;
            Count -= overflow;
        }
        int tail = (_head + Count) % _buffer.Length;
        int first = Math.Min(samples.Length, _buffer.Length - tail);
        samples[..first].CopyTo(_buffer.AsSpan(tail));
        samples[first..].CopyTo(_buffer);
        Count += samples.Length;
    }

    public int Read(Span<short> destination)
    {
        int n = Math.Min(destination.Length, Count);
        int first = Math.Min(n, _buffer.Length - _head);
        // Copies up to the array's end, then any wrapped remainder from index 0.
        _buffer.AsSpan(_head, first).CopyTo(destination);
        _buffer.AsSpan(0, n - first).CopyTo(destination[first..]);
        _head = (_head + n) % _buffer.Length;
        Count -= n;
        return n;
    }
}
