namespace ZelmKeys.Gameplay;

/// <summary>Builds the judgement's lettering over a singer's head.</summary>
public static class ScoringTextLayout
{
    private const float HeightOverMouth = 1.9f;
    private const float FontSize = 96;

    // Small enough for both singers' words to stand apart in the inner lanes.
    private const float Scale = 0.84f;

    // Between a word's glow and the edge of the screen, in reference pixels.
    private const float EdgeGap = 12;

    /// <param name="singer">An object at the singer's mouth that moves with it, neither scaled nor mirrored.</param>
    public static ScoringText Build(SceneObject singer)
    {
        SceneObject judgement = singer.Child("Judgement");
        judgement.Transform.LocalPosition = new Vector2(0, HeightOverMouth);
        judgement.Transform.LocalScale = new Vector2(Scale);
        judgement.Add(new SortingGroup(StageSorting.Lettering));
        IReadOnlyList<ParticleEffect> words = CatchEffects.Judgements;
        return judgement.Add(new ScoringText
        {
            EdgeDistance = (words.Max(word => word.Sprite.Size.X * word.SizeOverLife.Max()) * Scale / 2) + EdgeGap,
            Text = judgement.Child("Text").Add(new Label { FontSize = FontSize, Alpha = 0 }),
            ScoringColor = [Theme.Gold, Motifs.Cream, Theme.Coral],
            ScoringParticles = [.. words.Select(lettering => lettering.Create(judgement))],
        });
    }
}
