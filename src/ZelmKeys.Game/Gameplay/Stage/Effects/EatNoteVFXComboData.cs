namespace ZelmKeys.Gameplay;

/// <summary>A set of catch effects, which a tile chooses by its <see cref="ComboType"/>.</summary>
public sealed record EatNoteVFXComboData
{
    public required EatNoteVFXCombo ComboType { get; init; }

    public required ParticleEffect EatNoteNormal { get; init; }

    public required ParticleEffect EatNotePerfect { get; init; }

    public required ParticleEffect EatLongNoteNormal { get; init; }

    public required ParticleEffect EatLongNotePerfect { get; init; }

    public required ParticleEffect EatStarNote { get; init; }

    public required ParticleEffect PadPerfectEmotion { get; init; }

    public required ParticleEffect TileBreak { get; init; }
}
