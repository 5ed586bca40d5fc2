namespace ZelmKeys.Core;

/// <summary>Describes the end-of-song bar that carries it. The play itself reads neither value.</summary>
public sealed class SyncBarEndSong : Component
{
    public bool CheckingLongNoteEnd { get; init; }

    public int Id { get; init; } = -1;
}
