using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;

namespace LooLine.Game.UI.Templates;

/// <summary>An invitation popup as the editor would have laid it out: a shade, a paper panel with two lines, Play and No thanks.</summary>
public static class InvitationTemplate
{
    /// <summary>The buttons' names.</summary>
    public const string PlayButton = "Play", RejectButton = "NoThanks";

    /// <summary>Adds <paramref name="popup"/>, hidden, under <paramref name="layer"/>; Play runs <paramref name="accept"/>.</summary>
    public static T Build<T>(Transform layer, string name, T popup, string title, string line, Action accept) where T : ModeInvitationPopup
    {
        var root = UiKit.Overlay(name, 0.7f, new Vector2(900f, 760f), out var panel);
        root.Transform.SetParent(layer, false);
        root.AddComponent(popup);
        UiKit.Text("Title", panel, title, 78f, Palette.Ink, new Vector2(0f, 250f));
        UiKit.Text("Line", panel, line, 48f, Palette.Ink, new Vector2(0f, 100f));
        UiKit.Button(PlayButton, panel, "Play", new Vector2(560f, 140f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -90f)).OnClick.Add(accept);
        UiKit.Button(RejectButton, panel, "No thanks", new Vector2(560f, 110f), Palette.Boy, Palette.BoyDark, new Vector2(0f, -260f)).OnClick.Add(popup._reject);
        root.SetActive(false);
        return popup;
    }
}
