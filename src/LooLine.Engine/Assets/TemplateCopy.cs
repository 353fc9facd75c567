using LooLine.Engine.Scene;

namespace LooLine.Engine.Assets;

/// <summary>
/// Copies of objects that came from a template: the template is built again off-scene and the
/// object at the same place in the new tree is taken out of it, the rest dropped unborn. A copy
/// is the object as its template makes it, not as play has changed it since.
/// </summary>
public static class TemplateCopy
{
    /// <summary>
    /// A new detached copy of <paramref name="original"/>; null when it is not part of a build of
    /// a template, or when the template no longer builds an object of that name at that place.
    /// </summary>
    public static SceneObject? Of(SceneObject original)
    {
        ArgumentNullException.ThrowIfNull(original);
        var node = original;
        int depth = 0;
        while (node.SourceTemplate == null)
        {
            node = node.Parent;
            if (node == null) return null;
            depth++;
        }
        var template = node.SourceTemplate;
        // The path from the build's root down to the original, as sibling indexes and names.
        var steps = new (int Index, string Name)[depth];
        var step = original;
        for (int i = depth - 1; i >= 0; i--, step = step.Parent!) steps[i] = (step.Transform.SiblingIndex, step.Name);
        if (!template.Check()) return null;
        string rootName = node.Name;
        return template.BuildPart(root => Follow(root, rootName, steps));
    }

    private static SceneObject? Follow(SceneObject root, string rootName, (int Index, string Name)[] steps)
    {
        if (root.Name != rootName) return null;
        var at = root;
        foreach (var (index, name) in steps)
        {
            if (index >= at.Transform.ChildCount) return null;
            at = at.Transform.GetChild(index).SceneObject;
            if (at.Name != name) return null;
        }
        return at;
    }
}
