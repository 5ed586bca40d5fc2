namespace SongBuilder.Scores;

public enum FigureKind
{
    Pattern,

    /// <summary>Doubles the section's tune.</summary>
    Melody,

    /// <summary>A second voice under the section's tune.</summary>
    Harmony,
}
