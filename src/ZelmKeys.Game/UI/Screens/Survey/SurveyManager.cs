/*
 * Runs the survey from its description to the report of each answer. The description is static and
 * comes through ApplySurveyControl, either directly or from Initialize, while each StartSurvey
 * builds a fresh list of pages around its questions. SurveyPageUI shows one page and raises a
 * static event when it is done; OnPageFinished then reports the answer and either shows the next
 * page or closes the survey. Finishing is recorded in Prefs, which turns IsSurveyEnabled off from
 * then on.
 */
namespace ZelmKeys.UI;

/// <summary>
/// Leads through a short survey about the player, and reports the answers. No flow offers it at present: a host would call
/// <see cref="Initialize"/>, ask <see cref="IsSurveyEnabled"/> and then <see cref="StartSurvey"/>.
/// </summary>
public sealed class SurveyManager : Singleton<SurveyManager>
{
    public const string DeclineBtnId = "decline";
    public const string DeclineBtnTitle = "prefer not to say";

    /// <summary>
    /// The name under which Prefs keeps the record, so changing it would lose sight of players who
    /// have already finished.
    /// </summary>
    private const string SurveyKey = "Survey passed";
    private const string IntroText = "Tell us about yourself";
    private const string ThankYouText = "Thank You!";

    /// <summary>
    /// These three pages are shared instances because OnPageFinished recognises the last two by
    /// reference; a fresh page with the same text would not match.
    /// </summary>
    private static readonly SurveyPageData WelcomePage = SurveyPageData.Message("Zelm Lilt", "Welcome to");
    private static readonly SurveyPageData PromptPage = SurveyPageData.Message("", IntroText);
    private static readonly SurveyPageData ThankYouPage = SurveyPageData.Message(ThankYouText, "");

    /// <summary>
    /// Null until a readable description arrives, which IsSurveyEnabled treats as disabled.
    /// </summary>
    private static SurveyRemoteData? _surveyData;

    private SurveyData _pages = new();
    private int _activePageInd;
    private Action? _surveyFinishCallback;

    public static bool IsInitialized { get; private set; }

    /// <summary>Whether a description of the survey has been given, be it unreadable.</summary>
    public static bool SurveyDataControlApplied { get; private set; }

    public required SurveyPageUI ActivatePageUI { get; init; }

    public static void Initialize()
    {
        // A description that was applied earlier wins over both sources here. Once this has run,
        // further calls change nothing, even if the remote configuration becomes ready later; only
        // ApplySurveyControl can still replace the survey.
        if (!IsInitialized && !SurveyDataControlApplied)
        {
            ApplySurveyControl(
                RemoteConfig.IsReady
                    ? RemoteConfig.GetStringConfig(RemoteKeys.DemographicsSurvey)
                    : RemoteConfig.GetDefaultSurveyControl());
        }

        IsInitialized = true;
    }

    /// <summary>Takes the survey from its JSON. Text that cannot be read leaves the survey as it was.</summary>
    public static void ApplySurveyControl(string? controlData)
    {
        if (string.IsNullOrEmpty(controlData))
        {
            return;
        }

        // Set before the text is read, so even an unreadable description keeps Initialize from
        // fetching another.
        SurveyDataControlApplied = true;
        if (Json.TryRead(controlData, out SurveyRemoteData? survey))
        {
            _surveyData = survey;
        }
    }

    public static bool IsSurveyEnabled() => _surveyData is { Enabled: true } && !IsSurveyPassed();

    public static bool IsSurveyPassed() => Prefs.GetBool(SurveyKey);

    public static void SetPassSurvey(bool passed) => Prefs.SetBool(SurveyKey, passed);

    public static void OnSurveyFinish(Action? callback)
    {
        // Recorded before the callback runs, so a callback that asks IsSurveyEnabled again is told
        // no.
        SetPassSurvey(true);
        callback?.Invoke();
    }

    public void StartSurvey(Action? callback)
    {
        // Without a description there are no questions, and the three message pages still play.
        IEnumerable<SurveyPageData> questions =
            (_surveyData?.Questions ?? []).Select(data => new SurveyPageData { QuestionData = data });
        // Two questions give five pages, with indexes 0 to 4: welcome, prompt, both questions,
        // thanks.
        _pages = new SurveyData { Data = [WelcomePage, PromptPage, .. questions, ThankYouPage] };
        (_surveyFinishCallback, _activePageInd) = (callback, 0);
        ActivatePageUI.SetActive(true);
        ActivatePageUI.InitPageUI(WelcomePage);
    }

    /// <summary>
    /// The event is static and would go on holding and calling this manager, so OnDisable has to
    /// undo this subscription.
    /// </summary>
    protected override void OnEnable() => SurveyPageUI.OnCurrentSurveyPageFinish += OnPageFinished;

    protected override void OnDisable() => SurveyPageUI.OnCurrentSurveyPageFinish -= OnPageFinished;

    private void OnPageFinished(string questionId, string answerId, int questionIndex)
    {
        // Message pages finish with empty ids and are not reported. A declined question is, since
        // the skip button carries an id of its own.
        if (questionId.Length > 0 && answerId.Length > 0)
        {
            AnalyticsManager.FnDemographicQuestion(questionId, answerId, questionIndex);
        }

        // Steps on before looking up. With five pages, finishing index 4 asks for index 5, gets
        // null and ends the survey.
        if (_pages.GetPage(++_activePageInd) is not { } page)
        {
            ActivatePageUI.SetActive(false);
            OnSurveyFinish(_surveyFinishCallback);
            return;
        }

        if (page == PromptPage)
        {
            AnalyticsManager.FnDemographicIntro();
        }
        else if (page == ThankYouPage)
        {
            AnalyticsManager.FnDemographicEnd();
        }

        ActivatePageUI.InitPageUI(page);
    }
}
