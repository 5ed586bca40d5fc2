namespace ZelmKeys.Songs;

/// <summary>A badge that names a difficulty.</summary>
public sealed class DifficultyLabel : Component
{
    private readonly Sprite[] _sprites = Art.DifficultyTags();

    public required Image Badge { get; init; }

    /// <summary>Takes the names from "Easy" to "Expert", and any other text for easy. A hidden badge stays hidden.</summary>
    public void SetLabel(string difficulty) => Show(difficulty switch
    {
        nameof(SongDifficulty.Medium) => SongDifficulty.Medium,
        nameof(SongDifficulty.Hard) => SongDifficulty.Hard,
        nameof(SongDifficulty.Expert) => SongDifficulty.Expert,
        _ => SongDifficulty.Easy,
    });

    /// <summary>Easy and medium songs go without the badge. A number that is no difficulty shows it as easy.</summary>
    public void SetLabel(int difficulty)
    {
        var level = (SongDifficulty)difficulty;
        Show(Enum.IsDefined(level) ? level : SongDifficulty.Easy);
        Badge.SetActive(level is not (SongDifficulty.Easy or SongDifficulty.Medium));
    }

    private void Show(SongDifficulty difficulty) => Badge.Sprite = _sprites[(int)difficulty];
}
