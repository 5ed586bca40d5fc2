/*
 * Holds the changeable state of one shown rig, while the RigData behind it is only read. A caller
 * writes the Pose, calls PlaceBones to move the bones to it, then asks PartAt for each slot's
 * picture.
 */
namespace ZelmKeys.Engine.Rigs;

/// <summary>One showing of a <see cref="RigData"/>: its bones as they stand, and the picture in each slot.</summary>
internal sealed class Skeleton
{
    private readonly Bone[] _bones;
    private readonly Bone[] _slotBones;

    public Skeleton(RigData data)
    {
        Data = data;
        Skin = data.DefaultSkin;
        Pose = data.CreatePose();
        RigFile file = data.File;
        _bones = new Bone[file.Bones.Count];
        foreach ((int index, BoneData bone) in file.Bones.Index())
        {
            // The parent already exists, because RigBuilder refuses a bone listed before its
            // parent.
            _bones[index] = new Bone(bone, index, bone.Parent is null ? null : _bones[file.IndexOfBone(bone.Parent)]);
        }

        foreach ((Bone bone, BoneData setup) in _bones.Zip(file.Bones))
        {
            // This needs a second pass, as a bone may watch one that comes later in the list.
            bone.Watched = FindBone(setup.Look?.Target);
        }

        _slotBones = [.. file.Slots.Select(slot => _bones[file.IndexOfBone(slot.Bone)])];
        SetToSetupPose();
    }

    public RigData Data { get; }

    /// <summary>
    /// Must come from the same Data, whose skins share one picture numbering; the pose then stays
    /// valid when the skin changes.
    /// </summary>
    public RigSkin Skin { get; set; }

    public RigPose Pose { get; }

    public int SlotCount => _slotBones.Length;

    public Bone? FindBone(string? name)
    {
        foreach (Bone bone in _bones)
        {
            if (bone.Name == name)
            {
                return bone;
            }
        }

        return null;
    }

    public void SetToSetupPose()
    {
        Pose.CopyFrom(Data.SetupPose);
        foreach (Bone bone in _bones)
        {
            // Pins are dropped before the bones are placed, so that the placing below no longer
            // sees them.
            bone.PinnedPosition = null;
        }

        PlaceBones(0f, 0f);
    }

    /// <summary>
    /// Array order puts each parent before its children.
    /// </summary>
    public void PlaceBones(float lean, float seconds)
    {
        foreach (Bone bone in _bones)
        {
            bone.Place(Pose, lean, seconds);
        }
    }

    /// <summary>What a slot shows; null when that is nothing.</summary>
    public (Sprite Sprite, Bone Bone, Color Color, bool Additive)? PartAt(int slot)
    {
        int picture = (int)Pose.Values[Pose.PictureChannel(slot)];
        SlotData setup = Data.File.Slots[slot];
        // Clamped because layered tracks add their changes and can overshoot: a colour alpha of
        // 0.8 with a channel of 1.3 stays 0.8.
        float alpha = setup.Color.A * Math.Clamp(Pose.Values[Pose.AlphaChannel(slot)], 0f, 1f);
        // NoPicture is -1, so it must be ruled out before the sprites are indexed.
        return picture == RigPose.NoPicture || alpha <= 0f
            ? null
            : (Skin.Sprites[picture], _slotBones[slot], setup.Color with { A = alpha }, setup.Additive);
    }
}
