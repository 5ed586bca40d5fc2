namespace ZelmKeys.UI;

/// <summary>An answer to a question of the survey.</summary>
public sealed class SurveyOption
{
    /// <summary>The answer by which any question is skipped.</summary>
    public static SurveyOption Decline { get; } = new() { Id = SurveyManager.DeclineBtnId, Title = SurveyManager.DeclineBtnTitle };

    public string Id { get; init; } = "";

    public string Title { get; init; } = "";
}
