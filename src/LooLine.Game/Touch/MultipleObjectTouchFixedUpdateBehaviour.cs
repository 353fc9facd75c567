namespace LooLine.Game.Touch;

/// <summary>Routes each new finger, fed in the physics step, to the receiver under <see cref="touchTag"/>.</summary>
public class MultipleObjectTouchFixedUpdateBehaviour : MultipleTouchFixedUpdateBehaviour
{
    public string touchTag = "";

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        multiTouchController!.registerNewTouch = touch => TouchRouting.HandOver(Runtime.Log, touchTag, touch);
    }
}
