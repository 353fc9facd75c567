/*
 * Opens each screen listed in Screens from a fresh game and checks its layout in two ways:
 * everything on the canvas and pressable, then everything clear of the advert banner. Names turns
 * the table's keys into theory cases, and Open runs the chosen steps, waits for the animations and
 * finds the menu's root element. The tests then walk the buttons, labels and images under that
 * root and collect problems, so one failure lists them all. Rectangles are in canvas units with Y
 * growing upwards, so a rectangle's Y is its lower edge.
 */
using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Core;
using LooLine.Game.Menus.Pet;
using LooLine.Game.Menus.Win;
using LooLine.Game.Qelt;
using LooLine.Game.Services.Ads.Cards;
using LooLine.Game.Tests.Menus.Home;

namespace LooLine.Game.Tests.Menus;

/// <summary>
/// Every screen of coins, looks and rooms, as a player finds it once its animations have settled:
/// each button and text lies on the screen, and a press at a button's centre lands on that button.
/// The window shows this reference screen whole at any size, with bars beside or above it.
/// </summary>
public sealed class MetaScreenLayoutTests
{
    /// <summary>
    /// The key names the test case, Menu is the element looked up as the root, and Open holds the
    /// steps from the home screen. Several cases may share a menu, as the three rooms share
    /// DecorMenu. A new entry is picked up by both layout tests.
    /// </summary>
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
            // ShowTrySkinMenu takes no arguments, so the skin on offer has to be in the profile
            // before the call.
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
            // Opening and leaving the rooms first means their menu already exists when the win
            // menu appears. Reopened from there, it must still come out on top, or its buttons
            // would be covered.
            f.Click("MainMenu/Decor");
            f.Click("DecorMenu/Back");
            SeenInvitation(f);
            f.PlayAndWin();
            f.Seconds(1.5f);
            f.Click("WinMenu/Decor");
        }),
        ["settings"] = ("SettingMenu", f => f.Click("MainMenu/Setting")),
        ["rate"] = ("RateMenu", f => f.Do(() => f.Ui.ShowRateMenu())),
        ["mode transition"] = ("TransitionModeMenu", f => f.Do(() => f.Ui.ShowTransitionModeMenu())),
        ["in-game"] = ("IngameMenu", f => Level(f, 3, "MainMenu/Play")),
        ["lose"] = ("LoseMenu", f =>
        {
            Level(f, 3, "MainMenu/Play");
            f.Do(() => f.Ui.ShowLoseMenu());
        }),
        ["in-game rope"] = ("IngameMenu", f => Level(f, 20, "MainMenu/RopeMode")),
        ["in-game pets"] = ("IngameMenu", f => Level(f, 15, "MainMenu/PetMode")),
        ["pet skin panel"] = ("ChooseSkinPetModUI", f =>
        {
            Level(f, 15, "MainMenu/PetMode");
            f.Do(() =>
            {
                var panel = f.Game.chooseSkinPetModUI!;
                // Sets the counter one short of an offer, so the single Check below is the one
                // that falls due and no repeated level loads are needed.
                panel.checkCount = ChooseSkinPetModUI.LoadsPerOffer - 1;
                Assert.True(panel.Check(), "no pet skin offer");
            });
        }),
        ["in-game happy"] = ("IngameMenu", f => Level(f, 9, "MainMenu/HappyMode")),
        ["happy bonus offer"] = ("HappyModeBonusLvl", f =>
        {
            Level(f, 9, "MainMenu/HappyMode");
            f.Do(() =>
            {
                // The instance is there because Level has already waited for the happy track to
                // start. The offer is then shown directly with the bonus puzzle.
                var puzzles = GamePlay.instance!;
                puzzles.happyModeBonusLvlUI!.Show(puzzles.GetCurrentLevelPrefab(bonus: true));
            });
        }),
    };

    // A level of the track the home button opens, with the profile that far on.
    private static void Level(HomeFixture f, int reached, string entry)
    {
        // Progress is written before the home screen is shown again, so its entries reflect it.
        // The mode entries open only from their own level, such as 20 for rope, and a press on a
        // locked one would start nothing. The entry must be a key of Tracks.
        f.Do(() => f.Profile.CurLevel = reached);
        f.Do(() => f.Ui.ShowMainMenu());
        f.Click(entry);
        var (mode, pets) = Tracks[entry];
        Assert.True(f.Until(() => f.Game.mode == mode && f.Game.petModeOn == pets && f.IsOpen("IngameMenu")), $"{entry} did not start its track");
    }

    /// <summary>
    /// Mode alone cannot tell Play from PetMode, since both run as DrawPee; the pets flag separates
    /// them. The lambdas in Screens reach this table only when run, after the static fields are all
    /// initialised, so its place below them does no harm.
    /// </summary>
    private static readonly Dictionary<string, (Mode Mode, bool Pets)> Tracks = new()
    {
        ["MainMenu/Play"] = (Mode.DrawPee, false),
        ["MainMenu/RopeMode"] = (Mode.RopeRescue, false),
        ["MainMenu/PetMode"] = (Mode.DrawPee, true),
        ["MainMenu/HappyMode"] = (Mode.Happy, false),
    };

    /// <summary>
    /// Marks the invitation to decorate as already shown, so that it does not take the place of the
    /// win menu under test.
    /// </summary>
    private static void SeenInvitation(HomeFixture f) => f.Do(() => f.Runtime.Prefs.SetInt(WinMenu.FirstBuildShowKey, 1));

    public static TheoryData<string> Names() => new(Screens.Keys);

    /// <summary>
    /// Counts from the first room: 0 presses Next not at all, 2 presses it twice, with half a
    /// second after each press for the room to change.
    /// </summary>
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
        using var f = Open(screen, out var root);
        var ui = f.Runtime.Ui;
        var canvas = new UiRect(0f, 0f, ui.CanvasSize.X, ui.CanvasSize.Y);
        var problems = new List<string>();
        f.Do(() =>
        {
            foreach (var label in root.GetComponentsInChildren<Label>())
            {
                // Empty labels draw nothing, so their position does not matter.
                if (label.Text.Length > 0 && !Inside(canvas, Rect(label.SceneObject))) problems.Add($"text \"{label.Text}\" off the screen at {Rect(label.SceneObject)}");
            }
            var buttons = root.GetComponentsInChildren<Button>();
            // Without this, a root that held no buttons would pass with nothing checked.
            Assert.NotEmpty(buttons);
            foreach (var button in buttons)
            {
                var rect = Rect(button.SceneObject);
                // A button off the screen is reported only as that, since a press at its centre
                // says little. A disabled button must still lie on the screen but need not take a
                // press.
                if (!Inside(canvas, rect)) problems.Add($"{button.SceneObject.Name} off the screen at {rect}");
                else if (button.IsInteractable() && !ui.IsReachable(button))
                    problems.Add($"{button.SceneObject.Name} is covered by {ui.ElementAt(ui.CanvasToScreen(rect.Center))?.Name ?? "nothing"}");
            }
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// The advert banner strip stays along the bottom over every screen once shown: with it drawn on the
    /// advert canvas, no button or panel reaches under it, and no press along a button's lower edge lands on the strip.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void Every_button_and_panel_lies_wholly_above_the_banner_strip(string screen)
    {
        using var f = Open(screen, out var root);
        SceneObject? strip = null;
        f.Do(() =>
        {
            // The strip is built by hand on an advert canvas of its own, with a press handler that
            // does nothing, so the test needs no advert network to fill a request.
            var adverts = new SceneObject("Adverts").AddComponent(new HouseAdCanvas());
            f.Runtime.Scenes.Active.Add(adverts.SceneObject);
            strip = HouseBannerCard.Strip(adverts.Banners, "HouseBanner", HouseCards.At(0), () => { }).SceneObject;
        });
        // Gives the new canvas a frame to take its place before positions and hits are read.
        f.Step();
        var ui = f.Runtime.Ui;
        var problems = new List<string>();
        f.Do(() =>
        {
            foreach (var button in root.GetComponentsInChildren<Button>())
            {
                if (!button.IsInteractable()) continue;
                var rect = Rect(button.SceneObject);
                // The half unit allows for rounding: a foot 0.4 below the strip's top passes, one
                // 0.6 below it fails.
                if (rect.Y < HouseBannerCard.StripHeight - 0.5f)
                    problems.Add($"{button.SceneObject.Name} reaches down to {rect.Y}, under the strip's {HouseBannerCard.StripHeight}");
                // Just inside the lower corners and the middle of the lower edge.
                foreach (float x in new[] { rect.X + 4f, rect.Center.X, rect.Max.X - 4f })
                {
                    // Four units inside the edge keeps the point on the button itself. Where
                    // nothing is hit, Within answers false and no problem is noted.
                    var at = ui.CanvasToScreen(new Vector2(x, rect.Y + 4f));
                    var hit = ui.ElementAt(at);
                    if (Within(hit, strip!)) problems.Add($"a press at the foot of {button.SceneObject.Name} lands on the strip's {hit!.Name}");
                }
            }
            // Nor does a panel: its foot hidden under the strip reads as cut off. Backdrops span the screen's width;
            // a drop shadow or a button's lip a few units under the strip goes unseen.
            foreach (var image in root.GetComponentsInChildren<Image>())
            {
                var rect = Rect(image.SceneObject);
                string name = image.SceneObject.Name;
                if (name.EndsWith("Shadow", StringComparison.Ordinal) || name.EndsWith("Lip", StringComparison.Ordinal)) continue;
                // Skips whatever cannot look cut off: images as wide as the canvas, those with no
                // height or fully transparent, and those lying entirely below the screen. What
                // remains must have its foot at or above the strip's top, with the same half unit
                // of tolerance.
                if (rect.Width < ui.CanvasSize.X - 0.5f && rect.Height > 0f && image.Color.A > 0f && rect.Y < HouseBannerCard.StripHeight - 0.5f && rect.Max.Y > 0f)
                    problems.Add($"{name} reaches down to {rect.Y}, under the strip's {HouseBannerCard.StripHeight}");
            }
        });
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    // The screen opened and settled; the fixture is the caller's to dispose.
    private static HomeFixture Open(string screen, out SceneObject root)
    {
        var (menu, open) = Screens[screen];
        var f = new HomeFixture(profile: p => p.Coin = 120);
        // The caller's using takes hold only once this method returns. If a step fails before
        // then, the fixture has to be disposed here, or the game would stay alive into the next
        // test.
        try
        {
            open(f);
            // Long enough for entrance animations to finish, since a button still moving or
            // growing would give a false position.
            f.Seconds(4f);
            var found = f.Do(() => f.Runtime.Ui.FindElement(menu));
            Assert.True(found != null, $"the {menu} is not open");
            root = found!;
            return f;
        }
        catch
        {
            f.Dispose();
            throw;
        }
    }

    private static bool Within(SceneObject? obj, SceneObject ancestor)
    {
        // Starts with the object itself, so a hit on the strip counts as well as one on its
        // children. A null object ends the loop at once and gives false.
        for (; obj != null; obj = obj.Parent)
            if (obj == ancestor) return true;
        return false;
    }

    /// <summary>
    /// The object must carry a RectTransform, as the buttons, labels and images of a menu do.
    /// </summary>
    private static UiRect Rect(SceneObject obj) => obj.GetComponent<RectTransform>()!.Rect;

    // Half a pixel of the reference screen for rounding.
    private static bool Inside(UiRect outer, UiRect r) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Max.X <= outer.Max.X + 0.5f && r.Max.Y <= outer.Max.Y + 0.5f;
}
