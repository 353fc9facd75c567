using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Engine.UI;
using LooLine.Game.UI;

namespace LooLine.Game.Services.Consent;

/// <summary>
/// Our consent form: a panel over everything asking whether the game may keep anonymous usage
/// statistics on this computer, with "Allow" and "No thanks". The answer goes to
/// <see cref="UsageConsent"/> and the form closes.
/// </summary>
public sealed class ConsentForm(GameRuntime runtime, UsageConsent consent) : IConsentForm
{
    /// <summary>The form's root object; scenarios wait for it by this name.</summary>
    public const string ObjectName = "ConsentForm";

    /// <summary>The buttons' object names, which scenarios click.</summary>
    public const string AllowButton = "ConsentAllow", RefuseButton = "ConsentRefuse";

    /// <summary>Above every menu and advert.</summary>
    public const int SortOrder = 10_000;

    private static readonly string[] s_body =
    {
        "May LooLine keep anonymous statistics",
        "of how levels are played, to make",
        "the puzzles better?",
        "",
        "They stay on this computer. You can",
        "change your answer in the settings.",
    };

    /// <inheritdoc />
    public void Show(Action<string?> dismissed)
    {
        ArgumentNullException.ThrowIfNull(dismissed);
        var root = new SceneObject(ObjectName);
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        runtime.Scenes.Active.Add(root);
        // The shade takes every press, so nothing under the form reacts meanwhile.
        var shade = UiKit.Shade("Shade", root, 0.6f);
        var panel = UiKit.Panel("Panel", shade, new Vector2(900f, 1040f), Palette.Paper);
        UiKit.Badge("Badge", panel, 150f, Palette.Boy, "?", 100f, new Vector2(0f, 400f));
        UiKit.Text("Title", panel, "Your privacy", 72f, Palette.Ink, new Vector2(0f, 250f));
        for (int i = 0; i < s_body.Length; i++)
        {
            UiKit.Text("Line" + i, panel, s_body[i], 40f, Palette.Ink, new Vector2(0f, 150f - i * 56f), 840f);
        }
        bool answered = false;
        void Answer(bool allowed)
        {
            if (answered) return;
            answered = true;
            consent.Answer(allowed);
            runtime.Destroy(root);
            dismissed(null);
        }
        UiKit.Button(AllowButton, panel, "Allow", new Vector2(640f, 130f), Palette.Boy, Palette.BoyDark, new Vector2(0f, -270f)).OnClick.Add(() => Answer(true));
        UiKit.Button(RefuseButton, panel, "No thanks", new Vector2(640f, 110f), Palette.Wall, Palette.Ink, new Vector2(0f, -420f)).OnClick.Add(() => Answer(false));
    }
}
