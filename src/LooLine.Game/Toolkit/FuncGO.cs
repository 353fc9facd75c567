using LooLine.Engine.Scene;
using LooLine.Engine.UI;

namespace LooLine.Game.Toolkit;

/// <summary>Scene-object helpers the game calls.</summary>
public static class FuncGO
{
    /// <summary>Adds a pointer-event handler to <paramref name="obj"/>, adding the event component when missing.</summary>
    public static void addEventTrigger(SceneObject obj, PointerEventKind kind, Action handler)
    {
        var events = obj.GetComponent<PointerEvents>() ?? obj.AddComponent(new PointerEvents());
        (kind == PointerEventKind.PointerDown ? events.OnPointerDown : events.OnPointerUp).Add(handler);
    }
}
