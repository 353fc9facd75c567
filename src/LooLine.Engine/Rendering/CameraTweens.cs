using System.Numerics;
using LooLine.Engine.Tweening;

namespace LooLine.Engine.Rendering;

/// <summary>Tweens of the camera; each has the camera as its target, so killing by target stops them.</summary>
public static class CameraTweens
{
    /// <summary>Tweens the camera's orthographic size to <paramref name="size"/> (a zoom).</summary>
    public static Tween SizeTo(this Camera camera, float size, float seconds)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.Runtime.Tweens.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, size, seconds).SetTarget(camera);
    }

    /// <summary>Moves the camera to look at <paramref name="position"/>.</summary>
    public static Tween MoveTo(this Camera camera, Vector3 position, float seconds)
    {
        ArgumentNullException.ThrowIfNull(camera);
        return camera.Runtime.Tweens.To(() => camera.Position, p => camera.Position = p, position, seconds).SetTarget(camera);
    }
}
