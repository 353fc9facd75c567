namespace LooLine.Game.Services.Ads;

/// <summary>The in-game advert network: started once for the game; its placements in the scene fill once it runs.</summary>
public interface IInGameAdNetwork
{
    /// <summary>True once started.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network for the build's game identifier.</summary>
    void Initialize(string gameId);
}
