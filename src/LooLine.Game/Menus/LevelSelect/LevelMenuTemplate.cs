using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Rooms;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.LevelSelect;

/// <summary>The level select screen and its button: a tiled backdrop, a title, the grid and Back; each button a numbered tile that a padlock greys over.</summary>
public static class LevelMenuTemplate
{
    /// <summary>The menu's object name.</summary>
    public const string Name = "LevelMenu";

    /// <summary>Where the button template is registered.</summary>
    public const string ButtonPath = "UI/LevelUI";

    /// <summary>The button's size.</summary>
    public static readonly Vector2 ButtonSize = new(240f, 240f);

    /// <summary>Registers the menu and its button in <paramref name="assets"/>.</summary>
    public static void Register(AssetCatalog assets)
    {
        var button = assets.Register(ButtonPath, BuildButton, typeof(LevelUI));
        assets.Register(LevelMenu.Path, () => Build(button), typeof(LevelMenu));
    }

    /// <summary>A new detached menu whose buttons come from <paramref name="button"/>.</summary>
    public static SceneObject Build(Template button)
    {
        var root = UiKit.Stretched(Name, null);
        var menu = root.AddComponent(new LevelMenu { isPopup = false, prefabLevelUI = button });
        root.AddComponent(new Image { Color = Palette.BackdropDoor });
        for (int i = 0; i < 6; i++) MenuArt.Fill(root, "Stripe" + i, new Vector2(1080f, 120f), new Vector2(0f, 800f - (i * 320f)), Palette.BackdropDoorTile, 0f);
        var banner = UiKit.Panel("TitleBanner", root, new Vector2(560f, 140f), Palette.Paper, new Vector2(0f, 700f));
        UiKit.Text("Title", banner, "Levels", 80f, Palette.Ink, Vector2.Zero, 520f);
        var grid = UiKit.Box("Grid", root, new Vector2(900f, 1200f), new Vector2(0f, -40f));
        menu.parentLevelUI = grid.Transform;
        MenuArt.BackButton(root).OnClick.Add(menu.PressedBackBtn);
        return root;
    }

    /// <summary>One level button.</summary>
    public static SceneObject BuildButton()
    {
        var holder = new SceneObject("LevelUI");
        holder.AddComponent(new RectTransform { SizeDelta = ButtonSize });
        var button = UiKit.Button("Button", holder, "", ButtonSize, Palette.Boy, Palette.BoyDark);
        var ui = holder.AddComponent(new LevelUI { animatedButton = button });
        ui.levelTxt = UiKit.Text("Number", button.SceneObject, "1", 110f, Palette.Paper, new Vector2(0f, 6f), ButtonSize.X);
        var lockObj = MenuArt.Fill(button.SceneObject, "Lock", ButtonSize, Vector2.Zero, Palette.Steel, UiKit.ButtonRadius);
        MenuArt.Fill(lockObj, "Shackle", new Vector2(80f, 90f), new Vector2(0f, 36f), Palette.SteelDark, 40f);
        MenuArt.Fill(lockObj, "ShackleHole", new Vector2(44f, 60f), new Vector2(0f, 30f), Palette.Steel, 22f);
        MenuArt.Fill(lockObj, "Body", new Vector2(120f, 96f), new Vector2(0f, -30f), Palette.SteelDark, 18f);
        MenuArt.Fill(lockObj, "Keyhole", new Vector2(20f, 40f), new Vector2(0f, -30f), Palette.Steel, 10f);
        ui.lockObj = lockObj;
        return holder;
    }
}
