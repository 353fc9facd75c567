using System.Numerics;
using LooLine.Engine.Physics2D;
using LooLine.Engine.Rendering;
using LooLine.Engine.Scene;
using LooLine.Engine.Tweening;
using LooLine.Game.Core;

namespace LooLine.Game.Draw;

/// <summary>A floor switch: the first character to step on it opens its door for good.</summary>
public class SwitchDoor : Component
{
    /// <summary>Seconds the door takes to slide open.</summary>
    public const float OpenSeconds = 0.2f;

    /// <summary>Colour label for the designer.</summary>
    public eTypeSwitch eTypeSwitch;

    /// <summary>The door it opens.</summary>
    public Transform? door;

    /// <summary>Drawing of the pressed switch.</summary>
    public Sprite? offSpr;

    /// <summary>The switch's renderer.</summary>
    public SpriteRenderer? switchRender;

    /// <summary>Local position of the open door.</summary>
    public Vector3 doorTargetPos;

    /// <summary>Already pressed.</summary>
    public bool activation;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider2D other)
    {
        if (activation || !other.SceneObject.CompareTag(GameLayers.PlayerTag)) return;
        activation = true;
        if (switchRender != null && offSpr != null) switchRender.Sprite = offSpr;
        if (door == null) return;
        var collider = door.SceneObject.GetComponent<Collider2D>();
        if (collider != null) collider.Enabled = false;
        door.LocalMoveTo(doorTargetPos, OpenSeconds).SetEase(Ease.Linear).SetRecyclable();
    }
}
