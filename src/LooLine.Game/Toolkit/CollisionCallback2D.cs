using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>
/// Forwards this object's collisions (contacts of colliders that are not triggers) to handlers
/// wired by the designer. Only the enter is dropped when the other collider sits under a forwarder
/// of this type marked <see cref="ContactForwarder{TSelf}.Viewless"/>; its stay and exit still come.
/// </summary>
public class CollisionCallback2D : ContactForwarder<CollisionCallback2D>
{
    /// <summary>Collision began: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onCollisionEnter;

    /// <summary>Collision lasts: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onCollisionStay;

    /// <summary>Collision ended: (own object, other collider).</summary>
    public Action<SceneObject, Collider2D>? onCollisionExit;

    /// <inheritdoc />
    protected override void OnCollisionEnter(Collider2D other)
    {
        if (!Hidden(other)) onCollisionEnter?.Invoke(SceneObject, other);
    }

    /// <inheritdoc />
    protected override void OnCollisionStay(Collider2D other) => onCollisionStay?.Invoke(SceneObject, other);

    /// <inheritdoc />
    protected override void OnCollisionExit(Collider2D other) => onCollisionExit?.Invoke(SceneObject, other);
}
