using System.Numerics;

namespace LooLine.Game.Toolkit;

/// <summary>Raises its event when the object's world position changes.</summary>
public class ContentPositionChangeCallBack : ContentChangeCallBack<Vector3>
{
    /// <inheritdoc />
    protected override Vector3 Read() => Transform.Position;
}
