namespace LooLine.Game.Startup;

/// <summary>Where the loading sequence is; it only moves forward.</summary>
public enum LoadingPhase
{
    /// <summary>Waiting for the mediation to start, then for the consent step.</summary>
    Consent,

    /// <summary>The five-second wait with the effect.</summary>
    Wait,

    /// <summary>The bar fills.</summary>
    Fill,

    /// <summary>The first app-open advert is up; the game root waits for it to close.</summary>
    FirstAdvert,

    /// <summary>The game root is on.</summary>
    Game,
}
