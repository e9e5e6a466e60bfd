namespace Zavire.Engine.Animation;

/// <summary>A drawing slot of a posed skeleton: the bone it follows, the attachment (image name) it shows and its tint.</summary>
public sealed class SkeletonSlot
{
    internal SkeletonSlot(SkeletonData.SlotData data, SkeletonBone bone)
    {
        Data = data;
        Bone = bone;
    }

    internal SkeletonData.SlotData Data { get; }

    public string Name => Data.Name;

    public SkeletonBone Bone { get; }

    /// <summary>The attachment shown, or null for none.</summary>
    public string? Attachment { get; set; }

    public Color Color { get; set; } = Color.White;

    internal void SetToSetupPose()
    {
        Attachment = Data.Attachment;
        Color = Data.Color;
    }
}
