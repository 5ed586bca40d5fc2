namespace ZelmKeys.Events;

/// <summary>What the duel's opponents are made of.</summary>
public sealed class VirtualUserConfig
{
    public const string ResourcePath = "VirtualUserConfig";

    public ResultParamConfig ResultParamConfig { get; init; } = new();

    public HardworkingDataConfig HardworkingConfigs { get; init; } = new();

    /// <summary>The names for each difficulty, read by position.</summary>
    public List<KeyValueData<DifficultyType, List<FakeUserData>>> VirtualUserProfiles { get; init; } = [];
}
