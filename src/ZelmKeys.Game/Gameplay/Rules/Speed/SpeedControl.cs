namespace ZelmKeys.Gameplay;

/// <summary>Note speeds by difficulty, in world units a second: the first at the start, the next after each star.</summary>
public sealed record SpeedControl
{
    public IReadOnlyList<float> Easy { get; init; } = [];

    public IReadOnlyList<float> Medium { get; init; } = [];

    public IReadOnlyList<float> Hard { get; init; } = [];

    public IReadOnlyList<float> Expert { get; init; } = [];

    public IReadOnlyList<float> For(SongDifficulty difficulty) => difficulty switch
    {
        SongDifficulty.Medium => Medium,
        SongDifficulty.Hard => Hard,
        SongDifficulty.Expert => Expert,
        _ => Easy,
    };

    /// <summary>These lists, each replaced by the other's where that has usable speeds.</summary>
    public SpeedControl OverriddenBy(SpeedControl other) => new()
    {
        Easy = Prefer(other.Easy, Easy),
        Medium = Prefer(other.Medium, Medium),
        Hard = Prefer(other.Hard, Hard),
        Expert = Prefer(other.Expert, Expert),
    };

    private static IReadOnlyList<float> Prefer(IReadOnlyList<float> wanted, IReadOnlyList<float> fallback) =>
        wanted.Count > 0 && wanted.All(speed => speed > 0) ? wanted : fallback;
}
