using System.Numerics;
using LooLine.Engine.Assets;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Qelt;

/// <summary>The picture a result display or an offer shows: a copy of a puzzle's scene under the display's holder.</summary>
internal static class ResultScene
{
    /// <summary>
    /// Destroys <paramref name="shown"/> and puts a copy of <paramref name="scene"/> under
    /// <paramref name="parent"/> at its origin, switched on; null, and logged, when it cannot be copied.
    /// </summary>
    public static SceneObject? Replace(SceneObject? shown, SceneObject scene, Transform? parent, GameLog log)
    {
        shown?.Destroy();
        var copy = parent == null ? null : TemplateCopy.Of(scene);
        return Place(copy, parent, log, scene.Name);
    }

    /// <summary>Puts <paramref name="copy"/> under <paramref name="parent"/> at its origin, switched on; null, and logged, when there is none.</summary>
    public static SceneObject? Place(SceneObject? copy, Transform? parent, GameLog log, string what)
    {
        if (copy == null || parent == null)
        {
            log.Error($"No copy of '{what}' to show; the display opens without it.");
            return null;
        }
        copy.Transform.SetParent(parent, false);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.SetActive(true);
        return copy;
    }
}
