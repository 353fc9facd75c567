using System.Numerics;
using LooLine.Engine.Physics2D;

namespace LooLine.Game.Touch;

/// <summary>A receiver that carries its object under the finger; it matches when its collider is under the mouse.</summary>
public sealed class SingleObjectDrag : SubMultipleTouchController
{
    private Collider2D? colliders;

    /// <inheritdoc />
    protected override void OnCreated()
    {
        base.OnCreated();
        colliders = GetComponent<Collider2D>();
        registerNewTouch = touch =>
        {
            touch.onTouchStart = static _ => { };
            touch.onTouchEnd = static _ => { };
            touch.onDragging = Follow;
        };
    }

    /// <inheritdoc />
    public override bool isMatch(Vector2 screenPosition) =>
        colliders != null && colliders.OverlapPoint(Runtime.Rendering.MainCamera.ScreenToWorld(Runtime.Input.PointerPosition));

    private void Follow(Vector2 screenPosition)
    {
        if (!IsAlive) return;
        Transform.Position = new Vector3(Runtime.Rendering.MainCamera.ScreenToWorld(screenPosition), 0f);
    }
}
