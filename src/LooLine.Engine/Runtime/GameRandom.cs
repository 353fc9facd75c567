namespace LooLine.Engine.Runtime;

/// <summary>
/// Every random draw of the game goes through here, so one seed reproduces a whole run.
/// Integer ranges exclude their upper bound; float ranges include both ends.
/// </summary>
public sealed class GameRandom
{
    private Random _random;

    /// <summary>A generator seeded with <paramref name="seed"/>, or from the system when null.</summary>
    public GameRandom(int? seed = null)
    {
        _random = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>Restarts the sequence from a seed.</summary>
    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // NextDouble never returns 1, so scale over one more ulp-sized step to include max.
        double t = _random.NextDouble() * (1.0 + 1e-7);
        return (float)Math.Min(maxInclusive, minInclusive + (maxInclusive - minInclusive) * t);
    }

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
