namespace ZelmKeys.Engine.Rigs;

/// <summary>
/// Everything that animations can change in a rig, as one row of channels: five a bone, then each slot's opacity, then
/// each slot's picture number. A bone's channels are relative to its setup pose, so one animation fits every build.
/// </summary>
internal sealed class RigPose
{
    public const int NoPicture = -1;

    private const int ChannelsPerBone = 5;

    private readonly int _firstAlpha;

    public RigPose(int boneCount, int slotCount)
    {
        _firstAlpha = boneCount * ChannelsPerBone;
        BlendedCount = _firstAlpha + slotCount;
        Values = new float[BlendedCount + slotCount];
    }

    public float[] Values { get; }

    /// <summary>How many channels, from the first, can be blended. The rest are pictures, which can only be swapped.</summary>
    public int BlendedCount { get; }

    public float this[int bone, BoneChannel channel]
    {
        get => Values[ChannelOf(bone, channel)];
        set => Values[ChannelOf(bone, channel)] = value;
    }

    public static int ChannelOf(int bone, BoneChannel channel) => (bone * ChannelsPerBone) + (int)channel;

    public int AlphaChannel(int slot) => _firstAlpha + slot;

    public int PictureChannel(int slot) => BlendedCount + slot;

    public void CopyFrom(RigPose other) => other.Values.CopyTo(Values, 0);
}
