using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>Finds the topmost active button whose object has a name, optionally only one that can click.</summary>
internal struct ButtonVisitor : IUiVisitor
{
    public string Name;
    public bool InteractableOnly;
    public Button? Found;

    public void Visit(in UiNode node)
    {
        if (!string.Equals(node.Object.Name, Name, StringComparison.Ordinal)) return;
        var button = node.Object.GetComponent<Button>();
        if (button is not { IsActiveAndEnabled: true }) return;
        if (InteractableOnly && !button.IsInteractable()) return;
        Found = button;
    }
}
