namespace ZelmKeys.UI;

/// <summary>Offers to resume a paused play or, after a confirmation, to give it up.</summary>
public sealed class PauseScreen : Component
{
    /// <summary>The real time at which it opened.</summary>
    private double _pauseTime;

    /// <summary>The member names are sent to analytics.</summary>
    private enum PauseAction
    {
        Resume,
        Quit,
    }

    public required WindowToggle Window { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required IReadOnlyList<AnimatedUI> DialogAnim { get; init; }

    /// <summary>The area in whose middle the dialog stands.</summary>
    public required Transform DialogTf { get; init; }

    /// <summary>The share of the screen's height that stays free below that area, for the singers and the banner.</summary>
    public float AnchorMinYDefault { get; init; } = 0.35f;

    public void Show()
    {
        AnalyticsManager.SongPause();
        ButtonManager.ResetClicks();
        Window.TurnOn();
        _pauseTime = Time.RealNow;
        DialogTf.AnchorMin = new Vector2(0, AnchorMinYDefault);
    }

    public void Hide() => Window.TurnOff();

    public void ShowDialog() => DialogAnim.Appear();

    public void HideDialog() => DialogAnim.Disappear();

    protected override void OnEnable() => ButtonManager.OnButtonClicked += OnButtonClicked;

    protected override void OnDisable() => ButtonManager.OnButtonClicked -= OnButtonClicked;

    private void OnButtonClicked(ButtonID id)
    {
        if (id == ButtonID.Resume)
        {
            OnResumeClick();
        }
        else if (id == ButtonID.Quit)
        {
            OnQuitClick();
        }
    }

    private void OnResumeClick()
    {
        AnalyticsManager.SongPauseAction(_pauseTime, nameof(PauseAction.Resume));
        if (StatesManager.Instance.ChangeToResume())
        {
            Hide();
        }
    }

    private void OnQuitClick() => PopupManager.ShowConfirmQuit("Quit", "Are you sure?", OnQuitConfirmed);

    private void OnQuitConfirmed()
    {
        AnalyticsManager.SongPauseAction(_pauseTime, nameof(PauseAction.Quit));
        if (StatesManager.Instance.LastState == GameState.Revive)
        {
            SoundManager.StopLoopSound();
        }

        if (StatesManager.Instance.ChangeToFailed())
        {
            Hide();
        }
    }
}
