using System.Numerics;
using LooLine.Engine.Runtime;
using LooLine.Engine.Scene;

namespace LooLine.Game.Touch;

/// <summary>
/// A receiver a router can hand a new finger to. Among the live receivers under the router's tag
/// that match the finger's position, the one with the highest <see cref="order"/> wins, the later
/// created on a tie.
/// </summary>
public abstract class SubMultipleTouchController : Component
{
    public int order;

    /// <summary>The router tag this receiver answers to.</summary>
    public string parentTag = "";

    /// <summary>Sets the handlers of a finger handed to this receiver.</summary>
    public Action<MultipleTouchController.Touch>? registerNewTouch;

    /// <summary>The live receivers of the current game in creation order.</summary>
    public static List<SubMultipleTouchController> subTouchs => Registry(GameRuntime.Current);

    /// <summary>True when this receiver takes a finger at <paramref name="screenPosition"/>.</summary>
    public abstract bool isMatch(Vector2 screenPosition);

    /// <summary>The receiver for a finger at <paramref name="screenPosition"/> under <paramref name="tag"/>, or null.</summary>
    public static SubMultipleTouchController? Pick(string tag, Vector2 screenPosition)
    {
        SubMultipleTouchController? best = null;
        foreach (var sub in subTouchs)
        {
            if (sub.parentTag != tag || !sub.isMatch(screenPosition)) continue;
            if (best == null || sub.order >= best.order) best = sub;
        }
        return best;
    }

    /// <inheritdoc />
    protected override void OnCreated() => Registry(Runtime).Add(this);

    /// <inheritdoc />
    protected override void OnDestroyed() => SceneObject.LastRuntimeGlobals()?.Get<ReceiverList>()?.Remove(this);

    private static ReceiverList Registry(GameRuntime runtime)
    {
        var list = runtime.Globals.Get<ReceiverList>();
        if (list == null)
        {
            list = new ReceiverList();
            runtime.Globals.Set(list);
        }
        return list;
    }

    private sealed class ReceiverList : List<SubMultipleTouchController>
    {
    }
}
