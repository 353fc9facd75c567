using System.Globalization;
using System.Numerics;
using LooLine.Engine.Animation;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

namespace LooLine.Game.Menus.Pet;

/// <summary>The pet skin-choice panel as the editor would have laid it out: a paper panel, one offer button per set, Close.</summary>
public static class ChooseSkinPetModTemplate
{
    /// <summary>The panel's name.</summary>
    public const string Name = "ChooseSkinPetModUI";

    /// <summary>The close button's name; offers are named "Offer0", "Offer1"…</summary>
    public const string CloseButton = "Close";

    /// <summary>Adds the panel, hidden, under <paramref name="layer"/>, offering <paramref name="offered"/> on <paramref name="buttons"/> buttons.</summary>
    public static ChooseSkinPetModUI Build(Transform layer, int[] offered, int buttons)
    {
        var root = UiKit.Overlay(Name, 0.7f, new Vector2(940f, 900f), out var panel);
        root.Transform.SetParent(layer, false);
        var ui = root.AddComponent(new ChooseSkinPetModUI { allOfferSkinSetIds = offered });
        UiKit.Text("Title", panel, "New look for your pets?", 64f, Palette.Ink, new Vector2(0f, 340f));
        ui.offerBtns = new SkinPetModBtn[buttons];
        for (int i = 0; i < buttons; i++)
        {
            float x = (i - (buttons - 1) / 2f) * 420f;
            var button = UiKit.Button("Offer" + i.ToString(CultureInfo.InvariantCulture), panel, "", new Vector2(380f, 380f), Palette.Gold, Palette.Ink.WithAlpha(0.35f), new Vector2(x, 20f));
            var offer = button.SceneObject.AddComponent<SkinPetModBtn>();
            // What the advert buys, the boy pet and the girl pet of the set, above what it costs.
            offer.skeletons = new[] { Preview(button.SceneObject, "Boy", -88f), Preview(button.SceneObject, "Girl", 88f) };
            var price = UiKit.Box("Price", button.SceneObject, new Vector2(380f, 90f), new Vector2(0f, -130f));
            UiKit.Text("Text", price, "Watch ad", 48f, Palette.Ink, Vector2.Zero, 380f);
            ui.offerBtns[i] = offer;
            button.OnClick.Add(offer.click);
        }
        UiKit.Button(CloseButton, panel, "Close", new Vector2(480f, 110f), Palette.Boy, Palette.BoyDark, new Vector2(0f, -340f)).OnClick.Add(ui._close);
        root.SetActive(false);
        return ui;
    }

    private static SkeletonAnimation Preview(SceneObject button, string name, float x)
    {
        // The rig's origin is the middle of the pet; it sits still in its setup pose.
        var obj = UiKit.Box(name, button, new Vector2(170f, 200f), new Vector2(x, 40f));
        var pet = obj.AddComponent(new SkeletonAnimation { SkeletonData = Puppets.Pet });
        obj.AddComponent(new SkeletonGraphic { PixelsPerUnit = 150f, RaycastTarget = false });
        return pet;
    }
}
