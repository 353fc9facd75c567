namespace LooLine.Game.Services.Ads;

/// <summary>
/// An advert mediation network: started once with its key, then asked to load, show and hide
/// adverts of each format by unit. Everything it reports comes through <see cref="AdEvent"/>
/// and <see cref="Initialized"/> on the game's thread.
/// </summary>
public interface IAdMediation
{
    /// <summary>The network has started; formats can be set up.</summary>
    event Action? Initialized;

    /// <summary>An advert loaded, failed, showed, paid or closed.</summary>
    event Action<AdEvent>? AdEvent;

    /// <summary>Starts the network with its key; <see cref="Initialized"/> follows once it is up.</summary>
    void Initialize(string sdkKey);

    /// <summary>Asks for an advert of <paramref name="format"/> for <paramref name="unitId"/>; a banner is created hidden and shows once asked.</summary>
    void Load(AdFormat format, string unitId);

    /// <summary>Whether an advert of <paramref name="format"/> is loaded and may be shown.</summary>
    bool IsReady(AdFormat format, string unitId);

    /// <summary>Shows the loaded full-screen advert of <paramref name="format"/>, with a placement the network reports back.</summary>
    void Show(AdFormat format, string unitId, string placement);

    /// <summary>Shows the banner or medium rectangle of <paramref name="unitId"/> once it has loaded.</summary>
    void ShowBanner(AdFormat format, string unitId);

    /// <summary>Hides the banner or medium rectangle of <paramref name="unitId"/>.</summary>
    void HideBanner(AdFormat format, string unitId);

    /// <summary>The app went to the background (true) or came back (false): loads and countdowns wait meanwhile.</summary>
    void SetPaused(bool paused);
}
