using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;
using LooLine.Game.Content.Art;
using LooLine.Game.UI;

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
        var root = new SceneObject("LoadingScreen");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        scene.Add(root);
        // The backdrop takes presses, so nothing of the game below reacts to them.
        var back = UiKit.Stretched("Backdrop", root);
        back.AddComponent(new Image { Color = Palette.BackdropToilet });
        Round(UiKit.Box("Sun", back, new Vector2(760f, 760f), new Vector2(0f, 380f)), Palette.BackdropToiletTile);
        UiKit.Text("Title", back, "LooLine", 190f, Palette.Ink, new Vector2(0f, 420f), 1000f);
        UiKit.Text("Tagline", back, "draw the way, walk the line", 52f, Palette.Wall, new Vector2(0f, 270f));

        var vfx = UiKit.Box("VFX", back, new Vector2(600f, 200f), new Vector2(0f, -300f));
        var dots = new RectTransform[s_dotColors.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            var dot = UiKit.Box("Dot" + i, vfx, new Vector2(70f, 70f), new Vector2((i - 2) * 110f, 0f));
            Round(dot, s_dotColors[i]);
            dots[i] = dot.GetComponent<RectTransform>()!;
        }
        vfx.AddComponent(new LoadingDots()).SetDots(dots);

        var loading = UiKit.Box("Loading", back, new Vector2(760f, 200f), new Vector2(0f, -380f));
        UiKit.Text("Caption", loading, "Loading...", 48f, Palette.Ink, new Vector2(0f, 60f));
        Round(UiKit.Box("Track", loading, new Vector2(720f, 48f), new Vector2(0f, -30f)), Palette.Ink.WithAlpha(0.14f));
        var bar = Round(UiKit.Box("Fill", loading, new Vector2(720f, 48f), new Vector2(0f, -30f)), Palette.Boy);
        bar.FillAmount = 0f;
        return new LoadingScreen(root, vfx, loading, bar);
    }

    // A round-ended shape that lets presses through to the backdrop.
    private static Image Round(SceneObject obj, Color color)
    {
        var size = obj.GetComponent<RectTransform>()!.SizeDelta;
        return obj.AddComponent(new Image { Color = color, CornerRadius = MathF.Min(size.X, size.Y) * 0.5f, RaycastTarget = false });
    }
}
