using LooLine.Game.Services.Bridge;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Ingame;

/// <summary>An action paid for with a rewarded advert: it runs only once the advert rewards; with none to watch, the unavailable popup opens instead.</summary>
public static class RewardedAction
{
    /// <summary>Asks for the rewarded advert at <paramref name="placement"/> and runs <paramref name="onRewarded"/> when it rewards.</summary>
    public static void Run(string placement, Action onRewarded)
    {
        // Without the advert facade (a game built without start-up) there is nothing to watch, as when no advert is ready.
        var bridge = OrukBridge.instance;
        if (bridge != null) bridge.ShowRewarded(placement, onRewarded, null);
        else UIManager.Instance.ShowUnavailableAdsPopup();
    }
}
