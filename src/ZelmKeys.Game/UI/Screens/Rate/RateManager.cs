namespace ZelmKeys.UI;

/// <summary>
/// Decides when to ask for a rating: twice in a run at most, some results apart, and never again once the player has
/// answered or has put it off five times.
/// </summary>
public sealed class RateManager : Singleton<RateManager>
{
    /// <summary>The number of stars that written feedback is sent with.</summary>
    public const int UserRating = 1;

    private const string SkipCountKey = "rate_skip_count";
    private const string LastResultCountKey = "last_song_result_showed";
    private const int MaxSkips = 5;
    private const int MaxPromptsInSession = 2;
    private const int ResultsBetweenPrompts = 3;

    private static int _skipCount;
    private static int _showedSessionCount;
    private static QueueAction? _queueAction;

    protected override bool Persists => true;

    private static int ResultCount => TrackCounter.GetCounter(SongEvent.song_result);

    public static void Init() => (_skipCount, _showedSessionCount) = (Prefs.GetInt(SkipCountKey), 0);

    public static void SaveData() => Prefs.SetInt(SkipCountKey, _skipCount);

    public static bool CheckForShowRate() =>
        _skipCount < MaxSkips
        && _showedSessionCount < MaxPromptsInSession
        && ResultCount >= Prefs.GetInt(LastResultCountKey, -ResultsBetweenPrompts) + ResultsBetweenPrompts;

    /// <summary>Queues the prompt behind the home screen's other prompts.</summary>
    public static void RequestShowRate()
    {
        SaveData();
        _queueAction = new QueueAction(nameof(ShowRatePopup), ShowRatePopup);
        QueueManager.AddActionToQueue(_queueAction);
    }

    public static void ShowRatePopup()
    {
        _showedSessionCount++;
        Prefs.SetInt(LastResultCountKey, ResultCount);
        PopupManager.ShowRate(FinishShowRate);
    }

    public static void FinishShowRate() => _queueAction?.OnFinish();

    public static void DoNotShowAgain() => SaveSkipCount(MaxSkips);

    public static void RemindLater() => SaveSkipCount(_skipCount + 1);

    public static void GoRating()
    {
        DoNotShowAgain();
        Host.OpenAddress(LinkSettings.Load().StorePage);
    }

    protected override void WakeInstance() => Init();

    private static void SaveSkipCount(int count)
    {
        _skipCount = count;
        SaveData();
    }
}
