namespace LooLine.Game.Touch;

/// <summary>Routes each new finger, fed late in the frame, to the receiver under <see cref="touchTag"/>.</summary>
public class MultipleObjectTouchLateUpdateBehaviour : MultipleTouchLateUpdateBehaviour
{
    public string touchTag = "";

    /// <inheritdoc />
    protected override void OnCreated() => multiTouchController.registerNewTouch = touch => TouchRouting.HandOver(Runtime.Log, touchTag, touch);
}
