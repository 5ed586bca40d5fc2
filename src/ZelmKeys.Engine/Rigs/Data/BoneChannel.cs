namespace ZelmKeys.Engine.Rigs;

/// <summary>What an animation can do to a bone: the first three add to the setup pose, the scales multiply it.</summary>
internal enum BoneChannel
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
}
