using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Rendering;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;
using LooLine.Game.Draw;

namespace LooLine.Game.Feedback;

/// <summary>
/// The crossed circle left where a walker was hit. The walker vanishes and the burst of the hit
/// is gone in a moment, so the mark holds until the level goes, and the player sees where the
/// line went wrong.
/// </summary>
public static class HitMark
{
    /// <summary>Where its template is registered.</summary>
    public const string Path = "VFX/VFX_HitMark";

    /// <summary>Registers the mark's template.</summary>
    public static void Register(AssetCatalog assets)
    {
        ArgumentNullException.ThrowIfNull(assets);
        assets.Register(Path, Build, typeof(SignFade));
    }

    /// <summary>Leaves a mark at <paramref name="at"/> (z dropped); nothing when the template is missing.</summary>
    public static void Show(GameRuntime runtime, Vector3 at) => SignFade.Spawn(runtime, Path, at);

    private static SceneObject Build()
    {
        var obj = new SceneObject("VFX_HitMark");
        obj.AddComponent(new SpriteRenderer { Sprite = RefusedStrokeSign.Sprite, SortingOrder = RefusedStrokeSign.SortingOrder });
        // Opaque through the level's wait after a loss, fading only as the level goes.
        obj.AddComponent(new SignFade { Seconds = LevelController.EndDelaySeconds, FadeFrom = 0.9f });
        return obj;
    }
}
