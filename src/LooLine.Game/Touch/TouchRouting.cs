using LooLine.Engine.Runtime;

namespace LooLine.Game.Touch;

/// <summary>Hands a new finger to the receiver chosen for it; a failure leaves the finger unrouted and is logged.</summary>
public static class TouchRouting
{
    /// <summary>Passes <paramref name="touch"/> itself to the receiver under <paramref name="tag"/> at its position.</summary>
    public static void HandOver(GameLog log, string tag, MultipleTouchController.Touch touch)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(touch);
        var receiver = SubMultipleTouchController.Pick(tag, touch.lastPosition);
        if (receiver == null) return;
        try
        {
            receiver.registerNewTouch?.Invoke(touch);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or NullReferenceException)
        {
            log.Warning($"touch receiver '{receiver.SceneObject.Name}' refused finger {touch.fingerID}: {e.Message}");
        }
    }
}
