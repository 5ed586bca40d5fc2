namespace ZelmKeys.Gameplay;

// GAP: one note of a chart.
public sealed class NoteData
{
    public int Index { get; init; }
}
