namespace ZelmKeys.Gameplay;

// GAP: one note of a chart.
public sealed class NoteData
{
    public int Index { get; init; }

    public double TimeSincePlayed { get; init; }

    public double DurationMilliseconds { get; init; }
}
