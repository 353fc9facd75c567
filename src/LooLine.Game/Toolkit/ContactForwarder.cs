using LooLine.Engine.Physics2D;
using LooLine.Engine.Scene;

namespace LooLine.Game.Toolkit;

/// <summary>What the contact forwarders share: the <see cref="Viewless"/> flag and the rule that reads it.</summary>
/// <typeparam name="TSelf">The forwarder's own type; only forwarders of that type hide contacts from it.</typeparam>
public abstract class ContactForwarder<TSelf> : Component where TSelf : ContactForwarder<TSelf>
{
    /// <summary>Contacts with colliders under this forwarder are ignored by other forwarders of its type.</summary>
    public bool Viewless;

    /// <summary>
    /// True when a forwarder of this type marked <see cref="Viewless"/> sits on the other collider's
    /// object or any of its ancestors, also above a nearer one that is not.
    /// </summary>
    protected static bool Hidden(Collider2D other)
    {
        for (var obj = other.SceneObject; obj != null; obj = obj.Parent)
        {
            var components = obj.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is TSelf { Viewless: true }) return true;
            }
        }
        return false;
    }
}
