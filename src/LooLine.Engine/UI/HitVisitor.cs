using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// Finds the topmost raycast target containing a canvas point: the last one met in draw order.
/// An element with no area (scaled to nothing, as a button before it pops in) is never hit.
/// </summary>
internal struct HitVisitor : IUiVisitor
{
    public Vector2 Point;
    public SceneObject? Hit;

    public void Visit(in UiNode node)
    {
        if (!node.BlocksRaycasts || node.Alpha <= 0f) return;
        var graphic = node.Object.GetComponent<Graphic>();
        if (graphic is not { IsActiveAndEnabled: true, RaycastTarget: true }) return;
        var rect = node.Frame.CanvasRect;
        if (rect.Width > 0f && rect.Height > 0f && rect.Contains(Point)) Hit = node.Object;
    }
}
