namespace SongBuilder.Scores;

/// <summary>One <c>play</c> line: a tune, who sings it and what accompanies it.</summary>
public sealed class Section
{
    public required string Place { get; init; }

    public required Tune Tune { get; init; }

    public required IReadOnlyList<Figure> Figures { get; init; }

    /// <summary>Figures for the last bar. From their first stroke on they replace every drum but the kick.</summary>
    public required IReadOnlyList<Figure> Fill { get; init; }

    /// <summary>Whose turn each bar is, repeated; empty for an instrumental.</summary>
    public required IReadOnlyList<Turn> Turns { get; init; }

    /// <summary>Quarter notes a minute.</summary>
    public required double Tempo { get; init; }

    /// <summary>Semitones from the written pitch.</summary>
    public required int Transpose { get; init; }

    /// <summary>Scales every velocity; 1 is full strength.</summary>
    public required double Force { get; init; }

    /// <summary>The least seconds between charted notes, where the difficulty's own is not wanted.</summary>
    public required double? Gap { get; init; }

    public required bool ChangesMood { get; init; }

    public required bool StartsWithCrash { get; init; }
}
