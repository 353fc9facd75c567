using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Menus.Win;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus;

/// <summary>
/// Every screen of coins, looks and rooms, as a player finds it once its animations have settled:
/// each button and text lies on the screen, and a press at a button's centre lands on that button.
/// The window shows this reference screen whole at any size, with bars beside or above it.
/// </summary>
public sealed class MetaScreenLayoutTests
{
    private static readonly Dictionary<string, (string Menu, Action<HomeFixture> Open)> Screens = new()
    {
        ["home"] = ("MainMenu", _ => { }),
        ["skin shop"] = ("SkinMenu", f => f.Click("MainMenu/Skin")),
        ["level select"] = ("LevelMenu", f => f.Click("MainMenu/Levels")),
        ["brush shop"] = ("BrushShop", f => f.Click("MainMenu/Brushes")),
        ["killer room"] = ("DecorMenu", f => Rooms(f, 0)),
        ["musician room"] = ("DecorMenu", f => Rooms(f, 1)),
        ["thriller room"] = ("DecorMenu", f => Rooms(f, 2)),
        ["invitation to decorate"] = ("BuildShowMenu", f => f.Do(() => f.Ui.ShowBuildShowMenu())),
        ["bonus level offer"] = ("BonusMenu", f => f.Do(() => f.Ui.ShowBonusMenu())),
        ["earned skin"] = ("TrySkinMenu", f => f.Do(() =>
        {
            f.Profile.TypeSkinReward = 1;
            f.Profile.IdSkinReward = 6;
            f.Ui.ShowTrySkinMenu();
        })),
        ["toilet offer"] = ("ChooseToiletMenu", f => f.Do(() => f.Ui.ShowChooseToiletMenu())),
        ["door offer"] = ("ChooseDoorMenu", f => f.Do(() => f.Ui.ShowChooseDoorMenu())),
        ["win with coins"] = ("WinMenu", f =>
        {
            SeenInvitation(f);
            f.PlayAndWin();
        }),
        ["rooms over a later win menu"] = ("DecorMenu", f =>
        {
            f.Click("MainMenu/Decor");
            f.Click("DecorMenu/Back");
            SeenInvitation(f);
            f.PlayAndWin();
            f.Seconds(1.5f);
            f.Click("WinMenu/Decor");
        }),
    };

    private static void SeenInvitation(HomeFixture f) => f.Do(() => f.Runtime.Prefs.SetInt(WinMenu.FirstBuildShowKey, 1));

    public static TheoryData<string> Names() => new(Screens.Keys);

    private static void Rooms(HomeFixture f, int room)
    {
        f.Click("MainMenu/Decor");
        for (int i = 0; i < room; i++)
        {
            f.Click("DecorMenu/Next");
            f.Seconds(0.5f);
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_button_and_text_is_on_the_screen_and_every_button_takes_a_press_at_its_centre(string screen)
    {
        var (menu, open) = Screens[screen];
        using var f = new HomeFixture(profile: p => p.Coin = 120);
        open(f);
        f.Seconds(4f);
        var ui = f.Runtime.Ui;
        var root = f.Do(() => ui.FindElement(menu));
        Assert.True(root != null, $"the {menu} is not open");
        var canvas = new UiRect(0f, 0f, ui.CanvasSize.X, ui.CanvasSize.Y);
        var problems = new List<string>();
        f.Do(() =>
        {
            foreach (var label in root!.GetComponentsInChildren<Label>())
            {
                if (label.Text.Length > 0 && !Inside(canvas, Rect(label.SceneObject))) problems.Add($"text \"{label.Text}\" off the screen at {Rect(label.SceneObject)}");
            }
            var buttons = root.GetComponentsInChildren<Button>();
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                var rect = Rect(button.SceneObject);
                if (!Inside(canvas, rect)) problems.Add($"{button.SceneObject.Name} off the screen at {rect}");
                else if (button.IsInteractable() && !ui.IsReachable(button))
                    problems.Add($"{button.SceneObject.Name} is covered by {ui.ElementAt(ui.CanvasToScreen(rect.Center))?.Name ?? "nothing"}");
            }
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static UiRect Rect(SceneObject obj) => obj.GetComponent<RectTransform>()!.Rect;

    // Half a pixel of the reference screen for rounding.
    private static bool Inside(UiRect outer, UiRect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Max.X <= outer.Max.X + 0.5f && r.Max.Y <= outer.Max.Y + 0.5f;
}
