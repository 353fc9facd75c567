using LooLine.Engine.Scene;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Services.Ads;

/// <summary>The backdrop behind an in-game advert surface: marked so, it goes away when the surfaces are off.</summary>
public sealed class GadsmeBg : Component
{
    /// <summary>Hide this backdrop when the surfaces are switched off.</summary>
    public bool disableWithAd;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        if (disableWithAd && !RemoteConfig.Instance.ShowGadsme) SceneObject.SetActive(false);
    }
}
