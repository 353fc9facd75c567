using System.Numerics;
using LooLine.Game.Toolkit;

namespace LooLine.Game.Core;

/// <summary>
/// Fits the camera to the screen's shape at start: on a screen narrower than 9:16 the view
/// grows taller so the width of a 9:16 screen stays visible. Levels put it back with
/// <see cref="ResetOrthor"/>.
/// </summary>
public class CameraResize : Singleton0<CameraResize>
{
    /// <summary>Width over height of the design screen.</summary>
    public const float DesignAspect = 0.5625f;

    /// <summary>Orthographic size chosen at start.</summary>
    public float orthor;

    private bool _fitted;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        if (!_fitted) Fit();
    }

    /// <summary>Chooses the size for the current screen and keeps it.</summary>
    public void Fit()
    {
        _fitted = true;
        var rendering = Runtime.Rendering;
        var camera = rendering.MainCamera;
        float aspect = rendering.ScreenWidth / (float)rendering.ScreenHeight;
        if (aspect < DesignAspect) camera.OrthographicSize = camera.OrthographicSize * DesignAspect / aspect;
        orthor = camera.OrthographicSize;
    }

    /// <summary>Camera back at its level position and size.</summary>
    public void ResetOrthor()
    {
        // A level that starts in the same frame as the camera must not read an unset size.
        if (!_fitted) Fit();
        var camera = Runtime.Rendering.MainCamera;
        camera.Position = new Vector3(0f, 0f, -10f);
        camera.OrthographicSize = orthor;
    }
}
