namespace ZelmKeys.Gameplay;

/// <summary>Shows the judgement of a singer's catch, and passes it on to the streak.</summary>
public sealed class ScoringText : FeedbackText
{
    /// <summary>Like the other lists, in the order Perfect, Good, Miss.</summary>
    public IReadOnlyList<string> Words { get; init; } = ["PERFECT", "GOOD", "Miss"];

    public required IReadOnlyList<Color> ScoringColor { get; init; }

    public required IReadOnlyList<ParticleSystem> ScoringParticles { get; init; }

    /// <summary>
    /// How near the middle of a word may come to a side of the screen, in reference pixels: over the outer lanes it is
    /// moved in by what would run past the edge.
    /// </summary>
    public float EdgeDistance { get; init; }

    /// <summary>The slot of the last judgement shown.</summary>
    public int Index { get; private set; }

    /// <summary>The place of a judgement in the lists.</summary>
    public static int? ScoringIndex(ScoringType scoreType) => scoreType switch
    {
        ScoringType.Perfect => 0,
        ScoringType.Good => 1,
        ScoringType.Miss => 2,
        _ => null,
    };

    /// <summary>Shows the judgement by its particles alone.</summary>
    public void ShowThenFadeOut(ScoringType scoreType)
    {
        if (Select(scoreType))
        {
            ScoringParticles[Index].Play();
            StreakManager.Instance.UpdateStreak(scoreType);
            Text.Alpha = 0;
        }
    }

    /// <summary>Shows the judgement as a word, and leaves the streak alone.</summary>
    public void ZoomAndLoop(ScoringType scoreType)
    {
        if (!Select(scoreType))
        {
            return;
        }

        Pop(Words[Index]);
        if (scoreType == ScoringType.Perfect)
        {
            ScoringParticles[Index].Play();
        }
    }

    /// <summary>Clears the last judgement away; false for a judgement that has no slot.</summary>
    private bool Select(ScoringType scoreType)
    {
        if (ScoringIndex(scoreType) is not { } index)
        {
            return false;
        }

        Index = index;
        SetColor(ScoringColor[index]);
        KeepOnScreen();
        for (int i = 0; i < ScoringParticles.Count; i++)
        {
            ScoringParticles[i].Stop(StopBehavior.StopEmittingAndClear);
        }

        return true;
    }

    private void KeepOnScreen()
    {
        Transform place = Object.Transform;
        place.LocalPosition = place.LocalPosition with { X = 0 };
        Vector2 overMouth = place.ScreenPosition;
        float x = Math.Clamp(overMouth.X, EdgeDistance, Viewport.Width - EdgeDistance);
        if (x != overMouth.X)
        {
            place.ScreenPosition = overMouth with { X = x };
        }
    }
}
