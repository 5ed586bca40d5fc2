namespace ZelmKeys.Gameplay;

/// <summary>What each judgement is worth.</summary>
public static class ScoringMechanics
{
    public static float GetScoreScale(ScoringType scoreType) => scoreType switch
    {
        ScoringType.Perfect => 2.5f,
        ScoringType.Good => 1,
        _ => 0,
    };

    /// <summary>The points for a catch, or for the given share of one, rounded up.</summary>
    public static int GetPoints(ScoringType scoreType, float share = 1) =>
        (int)MathF.Ceiling(GameplaySceneTesterSetting.Instance.ScoreScale * share * GetScoreScale(scoreType));

    /// <summary>Adds a catch to the play's score and to its count of judgements.</summary>
    public static void ScoreCatch(ScoringType scoreType)
    {
        ScoresManager.Instance.AddScoreCurrentSong(GetPoints(scoreType));
        ScoresManager.Instance.AddScoringCount(scoreType);
    }
}
