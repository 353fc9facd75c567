namespace LooLine.Game.Services.Ads.House;

/// <summary>The desktop in-game advert network: once started, every house surface in the scene shows a house card.</summary>
public sealed class HouseInGameAds : IInGameAdNetwork
{
    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <summary>The game identifier it was started for.</summary>
    public string GameId { get; private set; } = "";

    /// <inheritdoc />
    public void Initialize(string gameId)
    {
        GameId = gameId ?? "";
        IsInitialized = true;
    }
}
