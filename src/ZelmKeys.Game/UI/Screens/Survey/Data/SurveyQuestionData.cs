namespace ZelmKeys.UI;

/// <summary>A question of the survey, with its answers in the order of their buttons.</summary>
public sealed class SurveyQuestionData
{
    public string Id { get; init; } = "";

    public string Title { get; init; } = "";

    public IReadOnlyList<SurveyOption> Options { get; init; } = [];

    /// <summary>The number that its answer is reported under.</summary>
    public int QuestionIndex { get; init; }

    public override string ToString() => $"Question Id = {Id}, title = {Title}, index = {QuestionIndex}\n"
        + string.Concat(Options.Select(option => $"optionId = {option.Id}, title = {option.Title}\n"));
}
