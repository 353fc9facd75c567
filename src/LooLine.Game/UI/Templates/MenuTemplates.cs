using LooLine.Engine.Assets;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Menus.Lose;

namespace LooLine.Game.UI;

/// <summary>Registers the interface templates the menu manager loads by path.</summary>
public static class MenuTemplates
{
    /// <summary>Registers every "UI/" template in <paramref name="assets"/>.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(UnavailableAdsPopup.Path, UnavailableAdsPopup.Build, typeof(Popup));
        assets.Register(IngameMenuTemplate.Path, IngameMenuTemplate.Build, typeof(IngameMenu));
        assets.Register(LoseMenuTemplate.Path, LoseMenuTemplate.Build, typeof(LoseMenu));
    }
}
