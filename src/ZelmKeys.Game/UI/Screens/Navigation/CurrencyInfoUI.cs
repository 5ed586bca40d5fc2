namespace ZelmKeys.UI;

/// <summary>Shows the coin counter in the menus, and hides it around a play. Each main scene has its own.</summary>
public sealed class CurrencyInfoUI : StateFollower
{
    private bool _delayHide;

    public static CurrencyInfoUI? Instance { get; private set; }

    public required CoinView CoinView { get; init; }

    public void ResetUI()
    {
        CoinCurrencyActive();
        CoinView.SetDefaultPosition();
    }

    public void CoinCurrencyActive() => CoinView.SetActive(true);

    public void Hide()
    {
        if (!_delayHide)
        {
            CoinView.SetActive(false);
        }
    }

    /// <summary>Hides the counter even during a timed showing.</summary>
    public void SetActiveTicketInRight()
    {
        CoinView.SetDefaultPosition();
        CoinView.SetActive(false);
    }

    // The counter's place on each screen: at the right edge, but for the lists, which have it beside the middle.
    public void SetActiveInHome() => ResetUI();

    public void SetActiveInRewardPath() => ResetUI();

    public void SetActiveTicketInCenter() => ResetUI();

    public void SetActiveTicketRestart() => ResetUI();

    public void SetActiveTicketInSongList() => SetActiveInCustomize();

    public void SetActiveInCustomize()
    {
        CoinCurrencyActive();
        CoinView.SetCenterPosition();
    }

    /// <summary>Shows the counter for some seconds of real time, whatever the states do meanwhile.</summary>
    public void ShowIAPInRewardProgressionScreen(float delayHide)
    {
        ResetUI();
        _delayHide = true;
        After(Wait.RealSeconds(delayHide), () =>
        {
            _delayHide = false;
            Hide();
        });
    }

    protected override void Wake() => Instance = this;

    protected override void OnGameStateChanged(GameState state)
    {
        switch (TutorialManager.IsPlayingTutorial() ? GameState.None : state)
        {
            case GameState.Home:
                ResetUI();
                ObserverManager.RaiseClaimCoinCheck();
                break;
            case GameState.SelectSong or GameState.Shop or GameState.LeaderBoard:
                ResetUI();
                break;
            case GameState.ActionPhase or GameState.ShowRevive or GameState.Restart:
                SetActiveTicketInRight();
                break;
            default:
                Hide();
                break;
        }
    }
}
