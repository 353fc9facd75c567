/*
 * Fills the asset catalog with the interface templates, pairing each path with a builder method
 * and, for menus and popups, the component type given with it. Builders are passed as method
 * groups, so registering builds no menu here. GameInterface.Build loads the in-game menu, the
 * flying coin and the unavailable-adverts popup by these paths, so registration has to come before
 * it.
 */
using LooLine.Engine.Assets;
using LooLine.Game.Menus.Brushes;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Ingame;
using LooLine.Game.Menus.LevelSelect;
using LooLine.Game.Menus.Lose;
using LooLine.Game.Menus.Offers;
using LooLine.Game.Menus.Skins;
using LooLine.Game.Menus.Win;
using LooLine.Game.Menus.Rate;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.Menus.Settings;
using LooLine.Game.Menus.Transition;

namespace LooLine.Game.UI;

/// <summary>Registers the interface templates the menu manager loads by path.</summary>
public static class MenuTemplates
{
    /// <summary>Registers every "UI/" template in <paramref name="assets"/>.</summary>
    public static void Register(AssetCatalog assets)
    {
        // Checked before the first registration, so a null catalog fails with nothing registered.
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(UnavailableAdsPopup.Path, UnavailableAdsPopup.Build, typeof(Popup));
        // GameInterface instantiates this template once and takes its IngameMenu component, so
        // path, builder and type must stay in step.
        assets.Register(IngameMenuTemplate.Path, IngameMenuTemplate.Build, typeof(IngameMenu));
        assets.Register(LoseMenuTemplate.Path, LoseMenuTemplate.Build, typeof(LoseMenu));
        assets.Register(UIManager.pathWinMenu, WinMenuTemplate.Build, typeof(WinMenu));
        // Registered without a component type; GameInterface hands the loaded template straight to
        // EconomyPanel.Build.
        assets.Register(CoinArt.FlyingCoinPath, CoinArt.BuildFlyingCoin);
        assets.Register(UIManager.pathSettingMenu, SettingMenuTemplate.Build, typeof(SettingMenu));
        assets.Register(UIManager.pathRateMenu, RateMenuTemplate.Build, typeof(RateMenu));
        assets.Register(UIManager.pathDecorMenu, DecorMenuTemplate.Build, typeof(DecorMenu));
        assets.Register(UIManager.pathBonusMenu, OfferTemplates.BuildBonus, typeof(BonusMenu));
        assets.Register(UIManager.pathBuildShowMenu, OfferTemplates.BuildBuildShow, typeof(BuildShowMenu));
        // Hands over the catalog, as LevelMenuTemplate does its own registering.
        LevelMenuTemplate.Register(assets);
        assets.Register(BrushShop.Path, BrushShopTemplate.Build, typeof(BrushShop));
        assets.Register(UIManager.pathTransitionModeMenu, TransitionModeMenuTemplate.Build, typeof(TransitionModeMenu));
        assets.Register(UIManager.pathSkinMenu, SkinMenuTemplate.Build, typeof(SkinMenu));
        assets.Register(UIManager.pathTrySkinMenu, TrySkinMenuTemplate.Build, typeof(TrySkinMenu));
        assets.Register(UIManager.pathChooseToiletMenu, ChooseToiletMenuTemplate.Build, typeof(ChooseToiletMenu));
        assets.Register(UIManager.pathChooseDoorMenu, ChooseDoorMenuTemplate.Build, typeof(ChooseDoorMenu));
    }
}
