/*
 * Builds the object tree of the earned-skin offer in code and hands its parts to a TrySkinMenu,
 * which does the work once shown. Build makes both puppets through one helper and stores them with
 * the decline holder in the menu's fields. It then binds the two buttons to the menu's claim and
 * decline methods. TrySkinMenu.Show later picks the puppet and its skin and times the decline
 * button.
 */
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.Menus.Offers;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Skins;

/// <summary>The earned-skin offer as the editor would have laid it out: the puppet on a spotlight, a Get button and, later, Lose it.</summary>
public static class TrySkinMenuTemplate
{
    /// <summary>The menu's name, the last part of its path.</summary>
    public const string Name = "TrySkinMenu";

    /// <summary>The buttons' names.</summary>
    public const string ClaimButton = "TrySkin", SkipButton = "LoseIt";

    /// <summary>A new detached try-skin offer, switched off.</summary>
    public static SceneObject Build()
    {
        var menu = new TrySkinMenu();
        var root = PopupMenu.Frame(Name, new Vector2(900f, 1100f), menu, out var panel);
        UiKit.Text("Title", panel, "New look unlocked!", 72f, Palette.Ink, new Vector2(0f, 450f), 840f);
        var spot = UiKit.Box("Spot", panel, new Vector2(520f, 520f), new Vector2(0f, 60f));
        // The radius is half the 520 side, which rounds the square into a full circle.
        spot.AddComponent(new Image { Color = Palette.GoldLight, CornerRadius = 260f, RaycastTarget = false });
        spot.AddComponent(new LoopAnim { toRatio = new Vector2(1.04f, 1.04f), startDuration = 0.8f, endDuration = 0.8f });
        menu.maleAnim = Puppet(panel, "MalePreview", Puppets.Boy);
        menu.femaleAnim = Puppet(panel, "FemalePreview", Puppets.Girl);
        // Both puppets stand in the same place, so only one may be on; Show switches to the side
        // being earned.
        menu.femaleAnim.SceneObject.SetActive(false);

        var claim = UiKit.Button(ClaimButton, panel, "Get it", new Vector2(520f, 140f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -300f));
        claim.IsDefault = true;
        OfferCard.AdvertMark(claim.SceneObject);
        var skipHolder = UiKit.Box("SkipHolder", panel, new Vector2(300f, 90f), new Vector2(0f, -450f));
        var skip = UiKit.Button(SkipButton, skipHolder, "Lose it", new Vector2(300f, 90f), Palette.Wall, Palette.Ink.WithAlpha(0.35f));
        // The menu scales the holder, not the button, so everything the button draws inside it
        // pops in together.
        menu.btnSkip = skipHolder.Transform;

        root.AddComponent(menu);
        claim.OnClick.Add(menu.PressedTrySkin);
        skip.OnClick.Add(menu.PressedLoseIt);
        root.SetActive(false);
        return root;
    }

    private static SkeletonGraphic Puppet(SceneObject panel, string name, SkeletonData rig)
    {
        // Same centre and height as the spotlight, so the puppet stands over it.
        var obj = UiKit.Box(name, panel, new Vector2(420f, 520f), new Vector2(0f, 60f));
        obj.AddComponent(new SkeletonAnimation { SkeletonData = rig, AnimationName = SkinItemUI.IdlePose, Loop = true });
        // The graphic is returned because Show sets the skin through its Skeleton.
        return obj.AddComponent(new SkeletonGraphic { PixelsPerUnit = 380f, RaycastTarget = false });
    }
}
