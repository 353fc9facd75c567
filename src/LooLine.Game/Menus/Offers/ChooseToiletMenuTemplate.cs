using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Offers;

/// <summary>The toilet offer as the editor would have laid it out: two cards, each a toilet puppet.</summary>
public static class ChooseToiletMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "ChooseToiletMenu";

    /// <summary>A new detached toilet offer, switched off.</summary>
    public static SceneObject Build()
    {
        var menu = new ChooseToiletMenu();
        var root = OfferCard.Frame(Name, "A new toilet!", menu, out var stage1, out var stage2, out var choose1, out var choose2, out var decline);
        menu.toilet1 = Puppet(stage1);
        menu.toilet2 = Puppet(stage2);
        root.AddComponent(menu);
        choose1.OnClick.Add(() => menu.PressedChooseToilet(0));
        choose2.OnClick.Add(() => menu.PressedChooseToilet(1));
        decline.OnClick.Add(menu.Hide);
        root.SetActive(false);
        return root;
    }

    private static SkeletonGraphic Puppet(SceneObject stage)
    {
        // The toilet stands low in its rig, as it stands in its stall: it is raised to sit in the card.
        var puppet = UiKit.Box("Toilet", stage, new Vector2(340f, 340f), new Vector2(0f, 90f));
        puppet.AddComponent(new SkeletonAnimation { SkeletonData = ToiletLooks.Rig });
        return puppet.AddComponent(new SkeletonGraphic { PixelsPerUnit = 300f, RaycastTarget = false });
    }
}
