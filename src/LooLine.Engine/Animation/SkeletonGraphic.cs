using System.Numerics;
using LooLine.Engine.Rendering;
using LooLine.Engine.UI;

namespace LooLine.Engine.Animation;

/// <summary>
/// Shows the <see cref="SkeletonAnimation"/> of the same object as an interface element (the
/// previews in menus): the skeleton's origin sits on the element's pivot, one skeleton unit is
/// <see cref="PixelsPerUnit"/> canvas pixels (times the element's scale), and it draws in the
/// interface's order, tinted by <see cref="Graphic.Color"/> and the canvas groups above.
/// The puppet then stops drawing in the world.
/// </summary>
public sealed class SkeletonGraphic : Graphic
{
    private static readonly Vector2 CentrePivot = new(0.5f, 0.5f);

    /// <summary>Canvas pixels per skeleton unit.</summary>
    public float PixelsPerUnit { get; set; } = 100f;

    /// <summary>The puppet shown.</summary>
    public SkeletonAnimation Puppet => GetComponent<SkeletonAnimation>()
        ?? throw new InvalidOperationException($"'{SceneObject.Name}' has a skeleton view but no SkeletonAnimation.");

    /// <summary>The puppet's skeleton.</summary>
    public Skeleton Skeleton => Puppet.Skeleton;

    /// <summary>The puppet's tracks.</summary>
    public AnimationState AnimationState => Puppet.AnimationState;

    internal override void Draw(DrawList list, in UiFrame frame, float alpha, float screenHeight)
    {
        var puppet = GetComponent<SkeletonAnimation>();
        if (puppet is not { IsActiveAndEnabled: true }) return;
        var color = Color.WithAlpha(Color.A * alpha);
        if (color.A <= 0f) return;
        var pivot = GetComponent<RectTransform>()?.Pivot ?? CentrePivot;
        var origin = (frame.Min + frame.Size * pivot) * frame.Scale + frame.Offset;
        // Skeleton units (y up) onto the canvas at the pivot, then the canvas onto the screen (y down).
        var m = Matrix3x2.CreateScale(frame.Scale * PixelsPerUnit)
            * Matrix3x2.CreateTranslation(origin)
            * Matrix3x2.CreateScale(1f, -1f)
            * Matrix3x2.CreateTranslation(0f, screenHeight);
        puppet.AppendSlots(list, m, color);
    }
}
