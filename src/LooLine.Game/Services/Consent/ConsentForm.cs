using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;
using LooLine.Game.Startup;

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
        var root = UiPieces.Canvas(runtime.Scenes.Active, ObjectName, SortOrder);
        // The veil takes every press, so nothing under the form reacts meanwhile.
        var veil = UiPieces.Cover(root, "Veil", Palette.Ink.WithAlpha(0.6f));
        var panel = UiPieces.Box(veil, "Panel", Vector2.Zero, new Vector2(900f, 1000f), Palette.Paper, 56f).SceneObject;
        UiPieces.Box(panel, "Badge", new Vector2(0f, 380f), new Vector2(150f, 150f), Palette.Boy, 75f);
        UiPieces.Text(panel, "Mark", "?", new Vector2(0f, 380f), 100f, Palette.Paper, 150f);
        UiPieces.Text(panel, "Title", "Your privacy", new Vector2(0f, 240f), 72f, Palette.Ink);
        for (int i = 0; i < s_body.Length; i++)
        {
            UiPieces.Text(panel, "Line" + i, s_body[i], new Vector2(0f, 140f - i * 56f), 40f, Palette.Ink, 840f);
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
        UiPieces.Button(panel, AllowButton, "Allow", new Vector2(0f, -290f), new Vector2(640f, 130f), Palette.Boy, Palette.Paper, () => Answer(true));
        UiPieces.Button(panel, RefuseButton, "No thanks", new Vector2(0f, -430f), new Vector2(640f, 110f), Palette.WallLight, Palette.Ink, () => Answer(false));
    }
}
