using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads.House;

/// <summary>Puts the desktop house-advert networks on an object that lives as long as the facade.</summary>
public static class HouseAds
{
    /// <summary>
    /// Adds the canvas and the house mediation network, filling by <paramref name="fill"/> (seeded by
    /// <paramref name="seed"/> when flaky), holding still while <paramref name="appState"/> says the window is minimised,
    /// passing over the card of the part <paramref name="playing"/> names.
    /// </summary>
    public static HouseAdMediation AddMediation(SceneObject obj, AdFill fill, int seed, AppStateNotifier? appState = null, Func<HouseCard?>? playing = null)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new HouseAdMediation(new HouseFill(fill, seed), Canvas(obj), appState, playing));
    }

    /// <summary>Adds the house app-open and banner network, told of the window by <paramref name="appState"/>; its fill draws from its own seed.</summary>
    public static HouseBannerNetwork AddBannerNetwork(SceneObject obj, AdFill fill, int seed, AppStateNotifier? appState)
    {
        ArgumentNullException.ThrowIfNull(obj);
        return obj.AddComponent(new HouseBannerNetwork(new HouseFill(fill, unchecked(seed + 1)), Canvas(obj), appState));
    }

    private static HouseAdCanvas Canvas(SceneObject obj) => obj.GetComponent<HouseAdCanvas>() ?? obj.AddComponent(new HouseAdCanvas());
}
