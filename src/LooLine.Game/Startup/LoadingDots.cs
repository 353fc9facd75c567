using System.Numerics;
using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Startup;

/// <summary>The loading screen's effect: a row of dots hopping one after another, on real time so it moves even while the game is paused.</summary>
public sealed class LoadingDots : Component
{
    /// <summary>How high a dot hops, in canvas pixels.</summary>
    public const float Hop = 48f;

    /// <summary>Seconds of one wave along the row.</summary>
    public const float Period = 1.2f;

    private RectTransform[] _dots = Array.Empty<RectTransform>();
    private Vector2[] _rest = Array.Empty<Vector2>();

    /// <summary>The dots, left to right, at their resting places.</summary>
    public void SetDots(RectTransform[] dots)
    {
        ArgumentNullException.ThrowIfNull(dots);
        _dots = dots;
        _rest = new Vector2[dots.Length];
        for (int i = 0; i < dots.Length; i++) _rest[i] = dots[i].AnchoredPosition;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float t = Runtime.Time.UnscaledTime;
        for (int i = 0; i < _dots.Length; i++)
        {
            // Each dot hops in its own slice of the wave and rests for the remainder.
            float phase = (t / Period - i * 0.12f) % 1f;
            if (phase < 0f) phase += 1f;
            float lift = phase < 0.35f ? MathF.Sin(phase / 0.35f * MathF.PI) * Hop : 0f;
            _dots[i].AnchoredPosition = _rest[i] + new Vector2(0f, lift);
        }
    }
}
