using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Menus.Economy;
using LooLine.Game.Menus.Home;
using LooLine.Game.Menus.Ingame;

namespace LooLine.Game.UI;

/// <summary>
/// The game's interface roots: the menu canvas with its three layers and the loading-advert
/// cover, run by the <see cref="UIManager"/>, and above everything the screen fade.
/// </summary>
public static class GameInterface
{
    /// <summary>Draw order of the menu canvas.</summary>
    public const int MenuSortOrder = 10;

    /// <summary>Draw order of the fade: above every menu.</summary>
    public const int FadeSortOrder = 100;

    /// <summary>Adds the menu canvas and the fade to <paramref name="scene"/>; returns the menu manager.</summary>
    public static UIManager Build(Scene scene)
    {
        var root = new SceneObject("UI");
        root.AddComponent(new Canvas { SortOrder = MenuSortOrder });
        // Later siblings draw on top: layer 1, then 2, then 3, then the cover.
        var layer1 = UiKit.Stretched("parentUI1", root);
        var mainMenu = MainMenuTemplate.Build();
        mainMenu.Transform.SetParent(layer1.Transform, false);
        // The coin counter draws over the menus of layer 1, under the popups above them.
        EconomyPanel.Build(root, scene.Runtime.Assets.Load(CoinArt.FlyingCoinPath));
        var layer2 = UiKit.Stretched("parentUI2", root);
        var layer3 = UiKit.Stretched("parentUI3", root);
        var cover = LoadingAdsCover.Build(root);
        var manager = root.AddComponent(new UIManager
        {
            mainMenu = mainMenu.GetComponent<MainMenu>(),
            parentUI1 = layer1.Transform,
            parentUI2 = layer2.Transform,
            parentUI3 = layer3.Transform,
            loadingAdsCover = cover,
            adsUnavailablePopUp = scene.Runtime.Assets.Load(UnavailableAdsPopup.Path),
        });
        scene.Add(root);
        manager.ingameMenu = Permanent<IngameMenu>(scene, IngameMenuTemplate.Path, layer1);
        scene.Add(BuildFade());
        return manager;
    }

    // A permanent menu lives on its layer from the start, hidden until shown.
    private static T? Permanent<T>(Scene scene, string path, SceneObject layer) where T : UIMenu
    {
        var template = scene.Runtime.Assets.Load(path);
        return template == null ? null : scene.Runtime.Assets.Instantiate(template, layer.Transform).GetComponent<T>();
    }

    private static SceneObject BuildFade()
    {
        var root = new SceneObject("FadeMenu");
        root.AddComponent(new Canvas { SortOrder = FadeSortOrder });
        var fadeObj = UiKit.Stretched("Fade", root);
        // Clear but a raycast target: it takes every press while the fade covers.
        var block = UiKit.Stretched("Block", fadeObj);
        UiKit.Fill(block, Engine.Rendering.Color.White.WithAlpha(0f), catchesPointer: true);
        var fadeImg = UiKit.Fill(UiKit.Stretched("FadeImage", fadeObj), Engine.Rendering.Color.White.WithAlpha(0f));
        var transition = fadeObj.AddComponent(new TransitionUI { fadeImg = fadeImg });
        root.AddComponent(new FadeMenu { fadeObj = fadeObj, blockObj = block, transitionUI = transition });
        return root;
    }
}
