namespace LooLine.Game.Services.Ads;

/// <summary>One event of a mediation network, delivered on the game's thread.</summary>
/// <param name="Format">The format of the advert.</param>
/// <param name="Kind">What happened.</param>
/// <param name="Info">The advert's details.</param>
/// <param name="ErrorCode">The network's name for the error of a failure, else empty.</param>
public readonly record struct AdEvent(AdFormat Format, AdEventKind Kind, AdInfo Info, string ErrorCode = "");
