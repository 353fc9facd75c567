using LooLine.Engine.Scene;

namespace LooLine.Engine.Events;

/// <summary>One registration on an event; a null callback marks a slot removed during an emission.</summary>
internal struct EventListener
{
    public Action? CallBack;
    public Component? Owner;
    public string CallBackId;

    /// <summary>True when the listener was removed or its owner is gone, so it must not run.</summary>
    public readonly bool IsDead => CallBack == null || (Owner != null && (Owner.IsDestroyed || Owner.SceneObject is { IsDestroyed: true }));
}
