namespace ZelmKeys.Gameplay;

/// <summary>Marks an object as the trail of a note.</summary>
public sealed class NoteTrailFX : Component;
