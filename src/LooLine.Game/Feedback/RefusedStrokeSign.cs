using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Content.Art;

namespace LooLine.Game.Feedback;

/// <summary>
/// The small crossed circle that shows where a stroke was refused (it reached no goal, the wrong
/// goal, or did not start on a character), so the line does not just vanish. It pops in, fades,
/// and goes back to the pool.
/// </summary>
public static class RefusedStrokeSign
{
    /// <summary>Where its template is registered.</summary>
    public const string Path = "VFX/VFX_Refused";

    /// <summary>Seconds the sign stays.</summary>
    public const float Seconds = 0.6f;

    /// <summary>Radius of the sign in world units.</summary>
    public const float Radius = 0.45f;

    /// <summary>Draw order: above lines and goal signs.</summary>
    public const int SortingOrder = DrawOrder.GoalSign + 5;

    private static readonly Lazy<Sprite> s_sprite = new(Draw);

    /// <summary>Registers the sign's template.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(Path, Build, typeof(SignFade));
    }

    /// <summary>Spawns a sign at <paramref name="at"/> (z dropped); nothing when the template is missing.</summary>
    public static void Show(GameRuntime runtime, Vector3 at) => SignFade.Spawn(runtime, Path, at);

    /// <summary>The crossed circle, shared with the mark a hit leaves.</summary>
    internal static Sprite Sprite => s_sprite.Value;

    private static SceneObject Build()
    {
        var obj = new SceneObject("VFX_Refused");
        obj.AddComponent(new SpriteRenderer { Sprite = s_sprite.Value, SortingOrder = SortingOrder });
        obj.AddComponent(new SignFade { Seconds = Seconds });
        return obj;
    }

    private static Sprite Draw()
    {
        float r = Radius;
        float arm = r * 0.45f;
        Span<Vector2> a = stackalloc Vector2[] { new(-arm, -arm), new(arm, arm) };
        Span<Vector2> b = stackalloc Vector2[] { new(-arm, arm), new(arm, -arm) };
        return new SpriteBuilder("RefusedSign")
            .Circle(Vector2.Zero, r, Palette.Paper)
            .CircleOutline(Vector2.Zero, r, r * 0.16f, Palette.SwitchRed)
            .Polyline(a, r * 0.2f, Palette.SwitchRed)
            .Polyline(b, r * 0.2f, Palette.SwitchRed)
            .Build();
    }
}
