namespace ZelmKeys.Gameplay;

/// <summary>The kind of a chart note. Mini and special notes are played as taps.</summary>
public enum NoteType
{
    Long,
    Short,
    Mini,
    Special,
    Star,
    None,
}
