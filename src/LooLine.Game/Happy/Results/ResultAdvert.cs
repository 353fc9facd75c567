using System.Collections;
using LooLine.Engine.Routines;
using LooLine.Game.Services.Bridge;
using LooLine.Game.Services.Config;
using LooLine.Game.UI;

namespace LooLine.Game.Qelt;

/// <summary>The interstitial a result display may show on its own once it is open: behind the loading cover, when the remote settings allow it and one is ready.</summary>
internal static class ResultAdvert
{
    /// <summary>Seconds the cover stays before the advert.</summary>
    public const float CoverSeconds = 0.6f;

    public static IEnumerator Show(string placement)
    {
        var bridge = OrukBridge.instance;
        if (!RemoteConfig.Instance.WinLoseAutoShowInterstitialAd || bridge == null || !bridge.InterstitialReady(false)) yield break;
        var menus = UIManager.Instance;
        menus.ShowLoadingAds();
        yield return Wait.Seconds(CoverSeconds);
        bridge.ShowInterstitial(placement, null, false);
        yield return null;
        yield return null;
        menus.HideLoadingAds();
    }
}
