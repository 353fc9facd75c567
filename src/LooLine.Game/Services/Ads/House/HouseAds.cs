using LooLine.Engine.Scene;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Services.Platform;

namespace LooLine.Game.Services.Ads.House;

/// <summary>Puts the desktop house-advert networks on an object that lives as long as the facade.</summary>
public static class HouseAds
{
    /// <summary>Adds the canvas and the house mediation network, filling by <paramref name="fill"/> (seeded by <paramref name="seed"/> when flaky).</summary>
    public static HouseAdMediation AddMediation(SceneObject obj, AdFill fill, int seed)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var canvas = obj.GetComponent<HouseAdCanvas>() ?? obj.AddComponent(new HouseAdCanvas());
        return obj.AddComponent(new HouseAdMediation(new HouseFill(fill, seed), canvas));
    }
}
