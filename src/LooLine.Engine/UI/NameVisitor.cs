using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// Finds the topmost active interface object a name path points at: "Name", or "Outer/Name" for
/// an object named Name somewhere inside one named Outer (each part inside the one before),
/// optionally only one carrying a button that can click.
/// </summary>
internal struct NameVisitor : IUiVisitor
{
    public string Path;
    public bool ButtonOnly;
    public bool InteractableOnly;
    public SceneObject? Found;

    public void Visit(in UiNode node)
    {
        if (!Matches(node.Object, Path)) return;
        if (ButtonOnly)
        {
            var button = node.Object.GetComponent<Button>();
            if (button is not { IsActiveAndEnabled: true }) return;
            if (InteractableOnly && !button.IsInteractable()) return;
        }
        Found = node.Object;
    }

    /// <summary>The object's name is the path's last part, and each earlier part names an ancestor, innermost last.</summary>
    internal static bool Matches(SceneObject obj, string path)
    {
        int end = path.Length;
        int slash = path.LastIndexOf('/');
        if (!NameIs(obj, path, slash + 1, end)) return false;
        var ancestor = obj.Parent;
        while (slash > 0)
        {
            end = slash;
            slash = path.LastIndexOf('/', end - 1);
            while (ancestor != null && !NameIs(ancestor, path, slash + 1, end)) ancestor = ancestor.Parent;
            if (ancestor == null) return false;
            ancestor = ancestor.Parent;
        }
        return true;
    }

    private static bool NameIs(SceneObject obj, string path, int start, int end) =>
        obj.Name.AsSpan().SequenceEqual(path.AsSpan(start, end - start));
}
