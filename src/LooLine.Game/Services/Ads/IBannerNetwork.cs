using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads;

/// <summary>
/// The app-open and banner advert network: adaptive banners anchored at the bottom, and the
/// app's foreground and background notifications. Its events reach the game on the game's thread.
/// </summary>
public interface IBannerNetwork
{
    /// <summary>The app went to the background or came back.</summary>
    event Action<AppState>? AppStateChanged;

    /// <summary>True once <see cref="Initialize"/> has completed.</summary>
    bool IsInitialized { get; }

    /// <summary>Starts the network; <paramref name="onComplete"/> runs once it is up.</summary>
    void Initialize(Action onComplete);

    /// <summary>A new banner for <paramref name="unitId"/>, full width at the bottom of the screen; it loads when asked.</summary>
    IBannerView CreateBanner(string unitId);
}
