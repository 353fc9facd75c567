using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Game.Services.Config;

namespace LooLine.Game.Services.Ads;

/// <summary>Over a group of in-game advert surfaces: when the surfaces are switched off, each is disabled and no longer drawn.</summary>
public sealed class GadsmeChecker : Component
{
    /// <summary>The surfaces found among the children when this started.</summary>
    public InGameAdPlacement[] gpbs = [];

    /// <inheritdoc />
    protected override void OnStarted()
    {
        gpbs = SceneObject.GetComponentsInChildren<InGameAdPlacement>(includeInactive: true);
        if (RemoteConfig.Instance.ShowGadsme) return;
        foreach (var placement in gpbs)
        {
            placement.Enabled = false;
            var renderer = placement.GetComponent<Renderer>();
            if (renderer != null) renderer.Enabled = false;
        }
    }
}
