namespace ZelmKeys.Gameplay;

/// <summary>One row of the effect table.</summary>
public sealed record AudioEventReference(AudioEvent AudioEvent, AudioClip? Clip);
