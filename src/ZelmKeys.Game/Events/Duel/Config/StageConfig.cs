namespace ZelmKeys.Events;

/// <summary>The duel's stages, in the order of play.</summary>
public sealed class StageConfig
{
    public const string ResourcePath = "StageConfig";

    public List<Stage> Stages { get; init; } = [];
}
