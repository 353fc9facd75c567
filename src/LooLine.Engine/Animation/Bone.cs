using System.Numerics;

namespace LooLine.Engine.Animation;

/// <summary>
/// A bone of one skeleton: its current local pose (what animations and game code change) and
/// its world matrix in skeleton space, refreshed by <see cref="Skeleton.UpdateWorldTransform"/>.
/// </summary>
public sealed class Bone
{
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
    internal static Matrix3x2 Compose(float x, float y, float degrees, float scaleX, float scaleY) =>
        Matrix3x2.CreateScale(scaleX, scaleY)
        * Matrix3x2.CreateRotation(degrees * (MathF.PI / 180f))
        * Matrix3x2.CreateTranslation(x, y);

    internal void UpdateWorld()
    {
        var local = Compose(X, Y, Rotation, ScaleX, ScaleY);
        World = Parent == null ? local : local * Parent.World;
    }

    /// <inheritdoc />
    public override string ToString() => Data.Name;
}
