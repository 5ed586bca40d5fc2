namespace ZelmKeys.Gameplay;

/// <summary>What the characters may say at each moment of a play.</summary>
public sealed class CharacterDialogs
{
    public IReadOnlyList<CharacterMessages> ActionPhase { get; init; } = [];

    public IReadOnlyList<CharacterMessages> Revive { get; init; } = [];

    public IReadOnlyList<CharacterMessages> Pause { get; init; } = [];

    public IReadOnlyList<CharacterMessages> Completed { get; init; } = [];

    public IReadOnlyList<CharacterMessages> Failed { get; init; } = [];
}
