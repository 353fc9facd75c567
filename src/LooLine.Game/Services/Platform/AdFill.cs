namespace LooLine.Game.Services.Platform;

/// <summary>How often the house-advert mediation has an advert to give.</summary>
public enum AdFill
{
    /// <summary>Every request fills.</summary>
    Always,

    /// <summary>No request fills.</summary>
    Never,

    /// <summary>Requests fill or fail by a seeded draw.</summary>
    Flaky,
}
