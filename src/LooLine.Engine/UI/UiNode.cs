using LooLine.Engine.Scene;

namespace LooLine.Engine.UI;

/// <summary>One active object met while walking the interface, with what its ancestors pass down.</summary>
internal readonly record struct UiNode(SceneObject Object, UiFrame Frame, float Alpha, bool BlocksRaycasts);

/// <summary>Visits the interface in draw order (back to front). A struct visitor keeps the walk allocation-free.</summary>
internal interface IUiVisitor
{
    void Visit(in UiNode node);
}
