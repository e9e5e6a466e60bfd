namespace Zavire.Engine.Animation;

/// <summary>The live pose of a <see cref="SkeletonData"/>: bones in parent-first order and slots in draw order.</summary>
public sealed class Skeleton
{
    private readonly SkeletonBone[] _bones;
    private readonly SkeletonSlot[] _slots;

    public Skeleton(SkeletonData data)
    {
        Data = data;
        _bones = new SkeletonBone[data.BoneList.Count];
        for (var i = 0; i < _bones.Length; i++)
        {
            var bone = data.BoneList[i];
            _bones[i] = new SkeletonBone(bone, bone.Parent < 0 ? null : _bones[bone.Parent]);
        }
        _slots = data.SlotList.Select(s => new SkeletonSlot(s, _bones[s.Bone])).ToArray();
        SetToSetupPose();
        UpdateWorldTransform();
    }

    public SkeletonData Data { get; }

    /// <summary>Parents come before their children.</summary>
    public IReadOnlyList<SkeletonBone> Bones => _bones;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<SkeletonSlot> Slots => _slots;

    public SkeletonBone? FindBone(string name) => Array.Find(_bones, b => b.Name == name);

    public SkeletonSlot? FindSlot(string name) => Array.Find(_slots, s => s.Name == name);

    public void SetToSetupPose()
    {
        foreach (var bone in _bones)
            bone.SetToSetupPose();
        foreach (var slot in _slots)
            slot.SetToSetupPose();
    }

    /// <summary>Recomputes every bone's world matrix from the local poses.</summary>
    public void UpdateWorldTransform()
    {
        foreach (var bone in _bones)
            bone.World = bone.Parent is null ? bone.Local : bone.Local * bone.Parent.World;
    }
}
