using System.Numerics;

namespace LooLine.Engine.Animation;

/// <summary>
/// A bone of one skeleton: its current local pose (what animations and game code change) and
/// its world matrix in skeleton space, refreshed by <see cref="Skeleton.UpdateWorldTransform"/>.
/// </summary>
public sealed class Bone
{
    // The local pose World was last made from; NaN until the first update, so that one always runs.
    private float _posedX = float.NaN, _posedY, _posedRotation, _posedScaleX, _posedScaleY;
    private Matrix3x2 _local;
    private int _parentVersion;

    internal Bone(BoneData data, Bone? parent)
    {
        Data = data;
        Parent = parent;
        SetToSetupPose();
    }

    /// <summary>The bone's definition in the rig.</summary>
    public BoneData Data { get; }

    /// <summary>The parent bone, or null for a root.</summary>
    public Bone? Parent { get; }

    /// <summary>Local x relative to the parent.</summary>
    public float X { get; set; }

    /// <summary>Local y relative to the parent.</summary>
    public float Y { get; set; }

    /// <summary>Local rotation in degrees.</summary>
    public float Rotation { get; set; }

    /// <summary>Local horizontal scale.</summary>
    public float ScaleX { get; set; }

    /// <summary>Local vertical scale.</summary>
    public float ScaleY { get; set; }

    /// <summary>Bone-to-skeleton matrix (row vectors, like <see cref="Scene.Transform.LocalToWorld"/>).</summary>
    public Matrix3x2 World { get; private set; } = Matrix3x2.Identity;

    /// <summary>Counts the changes of <see cref="World"/>, so children can tell it moved.</summary>
    internal int WorldVersion { get; private set; }

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    /// <summary>Puts the local pose back to the rig's setup values.</summary>
    public void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    /// <summary>The local pose as a matrix: scale, then rotation, then translation.</summary>
    internal static Matrix3x2 Compose(float x, float y, float degrees, float scaleX, float scaleY)
    {
        // The rotation's rows scaled, which is scale × rotation without the two general products.
        var m = Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f));
        return new Matrix3x2(m.M11 * scaleX, m.M12 * scaleX, m.M21 * scaleY, m.M22 * scaleY, x, y);
    }

    /// <summary>Refreshes <see cref="World"/> only when the local pose or the parent's world moved since last time.</summary>
    internal void UpdateWorld()
    {
        bool localMoved = X != _posedX || Y != _posedY || Rotation != _posedRotation || ScaleX != _posedScaleX || ScaleY != _posedScaleY;
        if (localMoved)
        {
            _local = Compose(X, Y, Rotation, ScaleX, ScaleY);
            (_posedX, _posedY, _posedRotation, _posedScaleX, _posedScaleY) = (X, Y, Rotation, ScaleX, ScaleY);
        }
        int parentVersion = Parent?.WorldVersion ?? 0;
        if (!localMoved && parentVersion == _parentVersion) return;
        World = Parent == null ? _local : _local * Parent.World;
        _parentVersion = parentVersion;
        WorldVersion++;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
