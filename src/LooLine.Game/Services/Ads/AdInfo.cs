namespace LooLine.Game.Services.Ads;

/// <summary>
/// What a network tells about one advert: who served it, for which unit and format, where it
/// was placed and what it earned. Revenue is what the network reported, never an estimate.
/// </summary>
public sealed record AdInfo(string NetworkName, string UnitId, string Format, string Placement, double Revenue);
