namespace LooLine.Game.Audio.Synth;

/// <summary>White noise in [-1, 1] from a seed (xorshift), so a recipe sounds the same every time.</summary>
internal struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>The noise value for sample <paramref name="index"/> of stream <paramref name="seed"/>, with no state: any sample can be asked for.</summary>
    public static float At(uint seed, long index)
    {
        ulong x = (ulong)index * 0x9E3779B97F4A7C15ul + seed * 0xBF58476D1CE4E5B9ul;
        x ^= x >> 31;
        x *= 0x94D049BB133111EBul;
        x ^= x >> 29;
        return (uint)(x >> 40) * (2f / (1 << 24)) - 1f;
    }
}
