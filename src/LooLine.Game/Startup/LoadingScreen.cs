using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Startup;

/// <summary>
/// The loading screen: the title on the cream backdrop, the hopping dots of the first phase, and
/// the bar of the second. Built from a handful of plain shapes, so its first frame is cheap.
/// </summary>
public sealed class LoadingScreen
{
    /// <summary>Draws below the consent form and the adverts, above the game.</summary>
    public const int SortOrder = 5_000;

    private static readonly Color[] s_dotColors = { Palette.Boy, Palette.Girl, Palette.Both, Palette.Girl, Palette.Boy };

    private LoadingScreen(SceneObject root, SceneObject vfx, SceneObject loadingObj, Image bar)
    {
        Root = root;
        Vfx = vfx;
        LoadingObj = loadingObj;
        Bar = bar;
    }

    /// <summary>The screen's root.</summary>
    public SceneObject Root { get; }

    /// <summary>The effect of the first phase.</summary>
    public SceneObject Vfx { get; }

    /// <summary>The bar and its caption, of the second phase.</summary>
    public SceneObject LoadingObj { get; }

    /// <summary>The bar's fill.</summary>
    public Image Bar { get; }

    /// <summary>Builds the screen in <paramref name="scene"/>.</summary>
    public static LoadingScreen Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var root = UiPieces.Canvas(scene, "LoadingScreen", SortOrder);
        // The backdrop takes presses, so nothing of the game below reacts to them.
        var back = UiPieces.Cover(root, "Backdrop", Palette.BackdropToilet);
        back.GetComponent<Image>()!.RaycastTarget = true;
        UiPieces.Box(back, "Sun", new Vector2(0f, 380f), new Vector2(760f, 760f), Palette.BackdropToiletTile, 380f);
        UiPieces.Text(back, "Title", "LooLine", new Vector2(0f, 420f), 190f, Palette.Ink);
        UiPieces.Text(back, "Tagline", "draw the way, walk the line", new Vector2(0f, 270f), 52f, Palette.Wall);

        var vfx = UiPieces.Element(back, "VFX", new Vector2(0f, -300f), new Vector2(600f, 200f));
        var dots = new RectTransform[s_dotColors.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiPieces.Box(vfx, "Dot" + i, new Vector2((i - 2) * 110f, 0f), new Vector2(70f, 70f), s_dotColors[i], 35f);
            dots[i] = dot.GetComponent<RectTransform>()!;
        }
        vfx.AddComponent(new LoadingDots()).SetDots(dots);

        var loading = UiPieces.Element(back, "Loading", new Vector2(0f, -380f), new Vector2(760f, 200f));
        UiPieces.Text(loading, "Caption", "Loading...", new Vector2(0f, 60f), 48f, Palette.Ink);
        UiPieces.Box(loading, "Track", new Vector2(0f, -30f), new Vector2(720f, 48f), Palette.Ink.WithAlpha(0.14f), 24f);
        var bar = UiPieces.Box(loading, "Fill", new Vector2(0f, -30f), new Vector2(720f, 48f), Palette.Boy, 24f);
        bar.FillAmount = 0f;
        return new LoadingScreen(root, vfx, loading, bar);
    }
}
