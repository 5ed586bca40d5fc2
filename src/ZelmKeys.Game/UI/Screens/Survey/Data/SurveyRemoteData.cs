namespace ZelmKeys.UI;

/// <summary>The survey as remote configuration, or the built-in text, describes it.</summary>
public sealed class SurveyRemoteData
{
    public bool Enabled { get; init; }

    /// <summary>In the order of their pages.</summary>
    public IReadOnlyList<SurveyQuestionData> Questions { get; init; } = [];
}
