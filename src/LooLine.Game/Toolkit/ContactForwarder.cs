using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>What the contact forwarders share: the <see cref="Viewless"/> flag and the rule that reads it.</summary>
/// <typeparam name="TSelf">The forwarder's own type; only forwarders of that type hide contacts from it.</typeparam>
public abstract class ContactForwarder<TSelf> : Component where TSelf : ContactForwarder<TSelf>
{
    /// <summary>Contacts with colliders under this forwarder are ignored by other forwarders of its type.</summary>
    public bool Viewless;

    /// <summary>True when <paramref name="other"/> sits under a forwarder of this type marked <see cref="Viewless"/>.</summary>
    protected static bool Hidden(Collider2D other) =>
        other.SceneObject.GetComponentInParent<TSelf>() is { Viewless: true };
}
