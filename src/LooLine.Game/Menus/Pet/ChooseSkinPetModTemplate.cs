using System.Globalization;
using System.Numerics;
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
            var button = UiKit.Button("Offer" + i.ToString(CultureInfo.InvariantCulture), panel, "Watch ad", new Vector2(380f, 380f), Palette.Gold, Palette.Ink.WithAlpha(0.35f), new Vector2(x, 20f));
            var offer = button.SceneObject.AddComponent<SkinPetModBtn>();
            ui.offerBtns[i] = offer;
            PopupMenu.OnPress(button, offer.click);
        }
        PopupMenu.OnPress(UiKit.Button(CloseButton, panel, "Close", new Vector2(480f, 110f), Palette.Boy, Palette.BoyDark, new Vector2(0f, -340f)), ui._close);
        root.SetActive(false);
        return ui;
    }
}
