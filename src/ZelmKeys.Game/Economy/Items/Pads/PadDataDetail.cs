namespace ZelmKeys.Economy;

/// <summary>Where a singer belongs and how it looks.</summary>
public sealed class PadDataDetail
{
    /// <summary>The name of the set whose singers are shown together.</summary>
    public string SetPad { get; init; } = "";

    public TypePad TypePad { get; init; }

    public PadMusic PadMusic { get; init; }

    /// <summary>The resource path of the singer's rig.</summary>
    public string SkeletonDataAsset { get; init; } = "";

    public string SkinName { get; init; } = "";

    public IReadOnlyList<string> SpecialAnimations { get; init; } = [];

    public Color MainColor { get; init; } = Color.White;
}
