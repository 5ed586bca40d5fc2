namespace ZelmKeys.Gameplay;

/// <summary>A note theme with its colliders, in world units before the notes' width scale, and its missed looks.</summary>
public sealed class ZelmKeysTheme : NoteThemeSO
{
    public float ColliderPositionAdjustment { get; init; }

    public float ColliderSizeYAdjustment { get; init; }

    public Vector2 ShortNoteColliderOffset { get; init; }

    public Vector2 ShortNoteColliderSize { get; init; }

    public Sprite? MissedNoteShortSprite { get; init; }

    public Sprite? MissedNoteLongSprite { get; init; }
}
