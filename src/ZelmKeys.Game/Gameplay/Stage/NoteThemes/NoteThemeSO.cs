namespace ZelmKeys.Gameplay;

/// <summary>The look of the falling notes, as far as the tile in use does not decide it.</summary>
public class NoteThemeSO
{
    /// <summary>How the middle of a hold note is drawn.</summary>
    public enum MidLayerGenerateMode
    {
        StackingLayers,
        Texture,
        TextureWithoutBaseLayer,
        TextureScaleSprite,
    }

    public Sprite? PointNoteSprite { get; init; }

    public Sprite? StarNoteSprite { get; init; }

    public MidLayerGenerateMode MidLayerMode { get; init; }

    /// <summary>World units.</summary>
    public float BaseOffset { get; init; }

    public ParticleEffect StarNoteScoringVFX { get; init; } = CatchEffects.Star;

    public ParticleEffect StarNoteFullScreenVFX { get; init; } = StageEffects.StarShower;
}
