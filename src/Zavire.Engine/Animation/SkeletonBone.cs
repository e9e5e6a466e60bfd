using System.Numerics;

namespace Zavire.Engine.Animation;

/// <summary>A bone of a posed <see cref="Skeleton"/>: its local pose (units, degrees) and, after an update, its world matrix in the skeleton's space.</summary>
public sealed class SkeletonBone
{
    internal SkeletonBone(SkeletonData.BoneData data, SkeletonBone? parent)
    {
        Data = data;
        Parent = parent;
    }

    internal SkeletonData.BoneData Data { get; }

    public string Name => Data.Name;

    public SkeletonBone? Parent { get; }

    public float X { get; set; }

    public float Y { get; set; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set; }

    public float ScaleX { get; set; } = 1f;

    public float ScaleY { get; set; } = 1f;

    /// <summary>Bone space to skeleton space, as of the last <see cref="Skeleton.UpdateWorldTransform"/>.</summary>
    public Matrix3x2 World { get; internal set; } = Matrix3x2.Identity;

    /// <summary>The bone's origin in skeleton space.</summary>
    public Vector2 WorldPosition => World.Translation;

    internal void SetToSetupPose()
    {
        X = Data.X;
        Y = Data.Y;
        Rotation = Data.Rotation;
        ScaleX = Data.ScaleX;
        ScaleY = Data.ScaleY;
    }

    internal Matrix3x2 Local =>
        Matrix3x2.CreateScale(ScaleX, ScaleY) * Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(X, Y);
}
