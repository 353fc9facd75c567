using System.Numerics;

namespace LooLine.Game.Toolkit;

/// <summary>Raises its event when the object's world rotation changes.</summary>
public class ContentRotationChangeCallBack : ContentChangeCallBack<Vector3>
{
    /// <inheritdoc />
    protected override Vector3 Read() => Transform.EulerAngles;
}
