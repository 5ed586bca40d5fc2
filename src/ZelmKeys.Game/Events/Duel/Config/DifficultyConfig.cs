namespace ZelmKeys.Events;

/// <summary>For each difficulty, the weighted outcomes of one score step.</summary>
public sealed class DifficultyConfig
{
    public List<KeyValueData<DifficultyType, List<NotePercentageData>>> Difficulty { get; init; } = [];
}
