namespace ZelmKeys.Gameplay;

/// <summary>An entry of a JSON chart, as far as the game reads it.</summary>
internal sealed class JSONNoteData
{
    public int Num { get; init; }

    /// <summary>The lane, from 0 to 5.</summary>
    public int Block { get; init; }

    /// <summary>Seconds from the start of the song.</summary>
    public double TimeAppear { get; init; }

    /// <summary>"star" for an entry that is no note itself, but makes a star of the note at its time.</summary>
    public string Param { get; init; } = "";

    /// <summary>The tail of a hold, which ends with the last of them.</summary>
    public IReadOnlyList<JSONNoteData?> Notes { get; init; } = [];
}
