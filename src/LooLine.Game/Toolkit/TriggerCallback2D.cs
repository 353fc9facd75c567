using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Forwards this object's trigger contacts to handlers wired by the designer. A contact is
/// dropped when the other collider sits under a forwarder of this type marked <see cref="ContactForwarder{TSelf}.Viewless"/>.
/// </summary>
public class TriggerCallback2D : ContactForwarder<TriggerCallback2D>
{
    /// <summary>Contact began: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerEnter;

    /// <summary>Contact lasts: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerStay;

    /// <summary>Contact ended: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerExit;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (!Hidden(other)) onTriggerEnter?.Invoke(SceneObject, other);
    }

    /// <inheritdoc />
    protected override void OnTriggerStay(Collider2D other)
    {
        if (!Hidden(other)) onTriggerStay?.Invoke(SceneObject, other);
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider2D other)
    {
        if (!Hidden(other)) onTriggerExit?.Invoke(SceneObject, other);
    }
}
