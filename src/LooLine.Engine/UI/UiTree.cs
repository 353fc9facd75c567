using System.Numerics;
using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>
/// The enabled canvases and the walk over their trees in draw order: root canvases by sort order,
/// and inside each, depth first with parents before children and siblings in order, so later
/// means on top. Inactive subtrees are skipped.
/// </summary>
internal sealed class UiTree
{
    private readonly List<Canvas> _canvases = new();
    private readonly List<Canvas> _ordered = new();

    public void Add(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
    }

    public void Remove(Canvas canvas) => _canvases.Remove(canvas);

    public void Walk<TVisitor>(Vector2 canvasSize, ref TVisitor visitor) where TVisitor : struct, IUiVisitor
    {
        Order();
        var root = UiFrame.Root(canvasSize);
        for (int i = 0; i < _ordered.Count; i++)
        {
            var obj = _ordered[i].SceneObject;
            if (IsRootCanvas(obj)) WalkNode(obj, root, 1f, true, ref visitor);
        }
    }

    /// <summary>The frame of any object: a root canvas covers the canvas; other objects lay out inside their nearest laid-out ancestor.</summary>
    public static UiFrame FrameOf(SceneObject obj, Vector2 canvasSize)
    {
        if (IsRootCanvas(obj)) return UiFrame.Root(canvasSize);
        var parent = obj.Parent;
        while (parent != null && parent.GetComponent<RectTransform>() == null && parent.GetComponent<Canvas>() == null) parent = parent.Parent;
        var frame = parent == null ? UiFrame.Root(canvasSize) : FrameOf(parent, canvasSize);
        var rt = obj.GetComponent<RectTransform>();
        return rt == null ? frame : frame.Child(rt);
    }

    private static bool IsRootCanvas(SceneObject obj)
    {
        if (obj.GetComponent<Canvas>() == null) return false;
        for (var p = obj.Parent; p != null; p = p.Parent)
        {
            if (p.GetComponent<Canvas>() != null) return false;
        }
        return true;
    }

    private static void WalkNode<TVisitor>(SceneObject obj, UiFrame frame, float alpha, bool blocks, ref TVisitor visitor)
        where TVisitor : struct, IUiVisitor
    {
        if (!obj.ActiveInHierarchy) return;
        var group = obj.GetComponent<CanvasGroup>();
        if (group is { IsActiveAndEnabled: true })
        {
            alpha *= group.Alpha;
            blocks &= group.BlocksRaycasts;
        }
        visitor.Visit(new UiNode(obj, frame, alpha, blocks));
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).SceneObject;
            var rt = child.GetComponent<RectTransform>();
            WalkNode(child, rt == null ? frame : frame.Child(rt), alpha, blocks, ref visitor);
        }
    }

    /// <summary>Stable insertion sort by sort order into a reused list.</summary>
    private void Order()
    {
        _ordered.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int at = _ordered.Count;
            while (at > 0 && _ordered[at - 1].SortOrder > c.SortOrder) at--;
            _ordered.Insert(at, c);
        }
    }
}
