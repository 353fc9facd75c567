namespace LooLine.Engine.UI;

/// <summary>Collects the active, interactable buttons in draw order (back to front), with their frames' centres.</summary>
internal struct ButtonVisitor : IUiVisitor
{
    public List<Button> Buttons;
    public List<System.Numerics.Vector2> Centres;

    public void Visit(in UiNode node)
    {
        if (!node.BlocksRaycasts || node.Alpha <= 0f) return;
        var button = node.Object.GetComponent<Button>();
        if (button == null || !button.IsInteractable()) return;
        Buttons.Add(button);
        Centres.Add(node.Frame.CanvasRect.Center);
    }
}
