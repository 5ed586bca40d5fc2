namespace SongBuilder.Scores;

/// <summary>Who sings a bar. The value is its letter in a score.</summary>
public enum Turn
{
    Left = 'L',
    Right = 'R',

    /// <summary>A duet whose chart changes sides from beat to beat.</summary>
    Alternate = 'A',

    /// <summary>As <see cref="Alternate"/>, with a note on both sides on the bar's first beat.</summary>
    Both = 'B',
}
