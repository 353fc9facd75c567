using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.UI;

/// <summary>The popup shown when a rewarded advert was asked for and none can be shown; its button closes it.</summary>
public static class UnavailableAdsPopup
{
    /// <summary>The object's name, and the last part of its path.</summary>
    public const string Name = "AdsUnavailablePopUp";

    /// <summary>Where its template is registered.</summary>
    public const string Path = "UI/" + Name;

    /// <summary>The title line.</summary>
    public const string Title = "No video right now";

    /// <summary>The explanation, one line each.</summary>
    public static readonly string[] Body = { "There is no advert to watch", "at the moment. Please try", "again in a little while." };

    /// <summary>A new detached popup.</summary>
    public static SceneObject Build()
    {
        var root = UiKit.Overlay(Name, 0.55f, new Vector2(860f, 780f), out var panel);
        var group = root.AddComponent<CanvasGroup>();
        UiKit.Text("Title", panel, Title, 64f, Palette.Ink, new Vector2(0f, 270f), 780f);
        UiKit.Badge("Icon", panel, 120f, Palette.Warning, "!", 88f, new Vector2(0f, 130f));
        for (int i = 0; i < Body.Length; i++) UiKit.Text("Body" + i, panel, Body[i], 44f, Palette.Ink.WithAlpha(0.8f), new Vector2(0f, 10f - 60f * i), 780f);
        var ok = UiKit.Button("OK", panel, "OK", new Vector2(360f, 130f), Palette.Leaf, Palette.Ink.WithAlpha(0.35f), new Vector2(0f, -270f));
        var popup = root.AddComponent<Popup>();
        root.AddComponent(new PopupAnimator { panel = panel.Transform, group = group });
        ok.IsDefault = true;
        ok.OnClick.Add(popup.hide);
        return root;
    }
}
