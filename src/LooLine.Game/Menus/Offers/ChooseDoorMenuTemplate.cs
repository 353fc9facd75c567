using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Draw;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Offers;

/// <summary>The door offer as the editor would have laid it out: two cards, each a door picture.</summary>
public static class ChooseDoorMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "ChooseDoorMenu";

    /// <summary>A new detached door offer, switched off.</summary>
    public static SceneObject Build()
    {
        // Shown as the unisex door, so neither side looks like the only one it is for.
        var menu = new ChooseDoorMenu { doors = DoorLooks.Alternatives(eTypeToilet.Both) };
        var root = OfferCard.Frame(Name, "A new door!", menu, out var stage1, out var stage2, out var choose1, out var choose2, out var decline);
        menu.door1 = UiKit.Picture(stage1, null);
        menu.door2 = UiKit.Picture(stage2, null);
        root.AddComponent(menu);
        choose1.OnClick.Add(() => menu.PressedChooseDoor(0));
        choose2.OnClick.Add(() => menu.PressedChooseDoor(1));
        decline.OnClick.Add(menu.Hide);
        root.SetActive(false);
        return root;
    }
}
