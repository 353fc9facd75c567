using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads.House;

/// <summary>Decides whether a house request fills: always, never, or by a seeded draw so a flaky run can be replayed.</summary>
public sealed class HouseFill
{
    /// <summary>The share of flaky requests that fill.</summary>
    public const double FlakyFillChance = 0.5;

    private readonly Random _random;

    /// <summary>A fill of <paramref name="mode"/>, drawing from <paramref name="seed"/> when flaky.</summary>
    public HouseFill(AdFill mode, int seed)
    {
        Mode = mode;
        _random = new Random(seed);
    }

    /// <summary>The fill mode.</summary>
    public AdFill Mode { get; }

    /// <summary>Whether the next request fills.</summary>
    public bool Fills() => Mode switch
    {
        AdFill.Always => true,
        AdFill.Never => false,
        _ => _random.NextDouble() < FlakyFillChance,
    };
}
