namespace ZelmKeys.Gameplay;

/// <summary>What the play needs to know of a chart note.</summary>
public readonly record struct NoteFormat(NoteType NoteType, Velocity NoteVelocity, LaneType NoteLane);
