namespace ZelmKeys.UI;

/// <summary>One page of the survey: a question, or a few words that move on by themselves.</summary>
public sealed class SurveyPageData
{
    public SurveyQuestionData QuestionData { get; init; } = new();

    public string SpecialTitle { get; init; } = "";

    public string SpecialDescription { get; init; } = "";

    /// <summary>Shows the special title and description instead of a question.</summary>
    public bool UseSpecialUI { get; init; }

    /// <summary>Moves on by itself after <see cref="Duration"/>.</summary>
    public bool AutoLoad { get; init; }

    /// <summary>In seconds of real time.</summary>
    public float Duration { get; init; } = 2;

    public bool NotShowSkipButton { get; init; }

    public static SurveyPageData Message(string title, string description) =>
        new() { SpecialTitle = title, SpecialDescription = description, UseSpecialUI = true, AutoLoad = true, NotShowSkipButton = true };

    public override string ToString() => QuestionData.ToString();
}
