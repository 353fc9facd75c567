using System.Numerics;

namespace LooLine.Game.Toolkit;

/// <summary>Raises its event when the object's world scale changes, also through a parent's.</summary>
public class ContentScaleChangeCallBack : ContentChangeCallBack<Vector3>
{
    /// <inheritdoc />
    protected override Vector3 Read() => Transform.LossyScale;
}
