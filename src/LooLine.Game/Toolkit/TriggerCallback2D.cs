using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Forwards this object's trigger contacts to handlers wired by the designer. A contact is
/// dropped when the other collider sits under a forwarder of this type marked <see cref="Viewless"/>.
/// </summary>
public class TriggerCallback2D : Component
{
    /// <summary>Contact began: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerEnter;

    /// <summary>Contact lasts: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerStay;

    /// <summary>Contact ended: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onTriggerExit;

    /// <summary>Contacts with colliders under this forwarder are ignored by other forwarders.</summary>
    public bool Viewless;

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

    private static bool Hidden(Collider2D other) =>
        other.SceneObject.GetComponentInParent<TriggerCallback2D>() is { Viewless: true };
}
