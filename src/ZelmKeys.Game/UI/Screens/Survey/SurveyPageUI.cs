namespace ZelmKeys.UI;

/// <summary>Shows one page of the survey at a time.</summary>
public sealed class SurveyPageUI : Component
{
    public const float ItemSize = 170;
    public const float ItemSpacing = 50;

    /// <summary>The box's height for the question above the answers and the skip below them.</summary>
    private const float Padding = 600;

    /// <summary>How long a chosen answer stays in view.</summary>
    private const float PageDelay = 0.5f;
    private const float ResizeSeconds = 0.3f;
    private const float SkipDelay = 0.25f;
    private const float SkipFadeSeconds = 0.5f;

    private readonly List<SurveyOptionUI> _options = [];
    private SurveyPageData _pageData = new();

    /// <summary>The question's id, the answer's id and the question's index. The ids are empty for a page without an answer.</summary>
    public static event Action<string, string, int>? OnCurrentSurveyPageFinish;

    /// <summary>The box whose height follows the number of answers.</summary>
    public required Transform OptionsAndQuestions { get; init; }

    public required Label SpecialTitle { get; init; }

    public required Label SpecialDescription { get; init; }

    public required Label Title { get; init; }

    /// <summary>What a page of a few words shows.</summary>
    public required AnimatedUI SpecialView { get; init; }

    /// <summary>What a question's page shows. Its group is what takes the answers.</summary>
    public required AnimatedUI QuestionBox { get; init; }

    /// <summary>Builds one more answer button in its place.</summary>
    public required Func<SurveyOptionUI> OptionTemplate { get; init; }

    public required SurveyOptionUI SkipOptionUI { get; init; }

    public void InitPageUI(SurveyPageData page)
    {
        _pageData = page;
        StartPage();
    }

    /// <summary>Shows its page from the beginning.</summary>
    public void StartPage()
    {
        SurveyPageData page = _pageData;
        StopAllRoutines();
        SpecialView.SetDisappear();
        QuestionBox.SetDisappear();
        SpecialTitle.Text = page.SpecialTitle;
        SpecialTitle.SetActive(page.SpecialTitle.Length > 0);
        SpecialDescription.Text = page.SpecialDescription;
        SpecialDescription.SetActive(page.SpecialDescription.Length > 0);
        Title.Text = page.QuestionData.Title;
        BuildOptions(page.QuestionData);

        (page.UseSpecialUI ? SpecialView : QuestionBox).Appear(page.NotShowSkipButton ? null : RevealSkip);
        if (page.AutoLoad)
        {
            After(Wait.RealSeconds(page.Duration), () => OnCurrentSurveyPageFinish?.Invoke("", "", 0));
        }
    }

    private void BuildOptions(SurveyQuestionData question)
    {
        _options.ForEach(button => button.Hidden().Object.Destroy());
        _options.Clear();
        foreach (SurveyOption option in question.Options)
        {
            _options.Add(OptionTemplate());
            _options[^1].InitOption(option, () => OptionOnclickDefault(option));
        }

        Tweens.Kill(SkipOptionUI.Group());
        SkipOptionUI.Group().Alpha = 0;
        SkipOptionUI.InitOption(SurveyOption.Decline, () => OptionOnclickDefault(SurveyOption.Decline));
        QuestionBox.Group().Interactable = true;

        float height = Padding + ((ItemSpacing + ItemSize) * _options.Count) - ItemSpacing;
        OptionsAndQuestions.TweenSizeDelta(OptionsAndQuestions.SizeDelta with { Y = height }, ResizeSeconds);
    }

    private void RevealSkip() => SkipOptionUI.Group().TweenAlpha(1, SkipFadeSeconds).WithDelay(SkipDelay);

    private void OptionOnclickDefault(SurveyOption option)
    {
        SurveyQuestionData question = _pageData.QuestionData;

        // A second answer within the delay would turn two pages.
        QuestionBox.Group().Interactable = false;
        After(Wait.RealSeconds(PageDelay), () => OnCurrentSurveyPageFinish?.Invoke(question.Id, option.Id, question.QuestionIndex));
    }
}
