namespace ZelmKeys.Events;

/// <summary>The score profile of one type of opponent.</summary>
public sealed class ResultParam
{
    public KeyValueData<UserType, DifficultyConfig> DifficultyConfig { get; init; } = new(default, new());
}
