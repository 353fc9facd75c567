namespace LooLine.Game.Touch;

/// <summary>
/// Routes the first finger to a receiver through a second record of it, and stops forwarding
/// once a second finger comes down: the receiver then gets its end.
/// </summary>
public class MultipleObjectTouchBehaviour : MultipleTouchBehaviour
{
    public string touchTag = "";

    /// <summary>Fingers now down.</summary>
    public int count;

    /// <summary>The finger being routed, or null.</summary>
    public MultipleTouchController.Touch? currentTouch;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        multiTouchController.registerNewTouch = Register;
    }

    private void Register(MultipleTouchController.Touch touch)
    {
        if (currentTouch == null && count == 0) Route(touch);
        touch.onTouchStart += static _ => { };
        touch.onDragging += static _ => { };
        touch.onTouchEnd += _ => count--;
        count++;
    }

    private void Route(MultipleTouchController.Touch touch)
    {
        var receiver = SubMultipleTouchController.Pick(touchTag, touch.lastPosition);
        if (receiver == null) return;
        var routed = new MultipleTouchController.Touch(touch.fingerID, touch.lastPosition);
        receiver.registerNewTouch?.Invoke(routed);
        currentTouch = touch;
        bool stopped = false;
        touch.onTouchStart = p => routed.onTouchStart?.Invoke(p);
        touch.onDragging = p =>
        {
            if (stopped) return;
            if (count < 2)
            {
                routed.onDragging?.Invoke(p);
                return;
            }
            routed.onTouchEnd?.Invoke(p);
            stopped = true;
        };
        touch.onTouchEnd = p =>
        {
            if (!stopped) routed.onTouchEnd?.Invoke(p);
            currentTouch = null;
        };
    }

}
