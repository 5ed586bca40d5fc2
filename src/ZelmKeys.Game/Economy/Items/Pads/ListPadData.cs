namespace ZelmKeys.Economy;

/// <summary>The data asset of the singers.</summary>
public sealed class ListPadData
{
    public const string ResourcePath = "PadData";

    public IReadOnlyList<PadData> ListItems { get; init; } = [];

    /// <summary>The singers that the reward path gives.</summary>
    public IReadOnlyList<PadData> ProgressionRewardItems { get; init; } = [];
}
