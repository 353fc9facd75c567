/*
 * Hands each visited node's frame and alpha to its graphic, which appends itself to the list.
 */
using LooLine.Engine.Rendering;

namespace LooLine.Engine.UI;

/// <summary>Appends every visible graphic in draw order.</summary>
internal struct DrawVisitor : IUiVisitor
{
    public DrawList List;
    public float ScreenHeight;

    public void Visit(in UiNode node)
    {
        // BlocksRaycasts is not checked, so a subtree the pointer passes through still draws.
        if (node.Alpha <= 0f) return;
        var graphic = node.Object.GetComponent<Graphic>();
        if (graphic is { IsActiveAndEnabled: true }) graphic.Draw(List, node.Frame, node.Alpha, ScreenHeight);
    }
}
