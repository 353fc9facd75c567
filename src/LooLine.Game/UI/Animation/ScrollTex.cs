using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;

namespace LooLine.Game.UI;

/// <summary>
/// Scrolls its renderer's pattern with the clock. Our lines carry their pattern as dashes, so the
/// horizontal offset runs the dashes along the line (a conveyor, a flowing stream); a line has no
/// vertical axis to scroll, so the vertical offset is kept for a reader but moves nothing.
/// </summary>
public sealed class ScrollTex : Component
{
    /// <summary>Pattern units per second along x.</summary>
    public float scrollX = 0.5f;

    /// <summary>Pattern units per second along y.</summary>
    public float scrollY = 0.5f;

    /// <summary>The renderer whose pattern scrolls, taken from the object when the component is created.</summary>
    public LineRenderer? material;

    /// <summary>The offset set this frame.</summary>
    public Vector2 texOffset;

    /// <inheritdoc />
    protected override void OnCreated() => material = GetComponent<LineRenderer>();

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        float t = Runtime.Time.Time;
        texOffset = new Vector2(scrollX * t, scrollY * t);
        if (material != null) material.DashOffset = texOffset.X;
    }
}
