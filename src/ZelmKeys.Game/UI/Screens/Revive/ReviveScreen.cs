/*
 * Runs the offer from the last lost life to either a revive or a failed song. Show revives at once
 * in the free first seconds, and otherwise turns the window on and starts a countdown that Update
 * runs down. A rewarded video leads to HandleRevive; a press on skip or, if the setting asks for
 * it, the end of the countdown leads to Skip. Both close through Hide. Two flags carry the state
 * between these steps: _countDownStarted lets Update count, and _readyToRevive lets a press ask
 * for the video.
 */
namespace ZelmKeys.UI;

/// <summary>
/// Offers a player with no lives left to go on for a rewarded video, until a countdown runs out. It is on its window's
/// object, and so inactive while the window is off.
/// </summary>
public sealed class ReviveScreen : Component
{
    /// <summary>Real time in which the fingers that just missed a note cannot ask for a video.</summary>
    private const float ReadySeconds = 0.2f;

    private const float ButtonDelaySeconds = 2;

    private float _remainingTime;
    private bool _countDownStarted;
    private bool _readyToRevive;

    /// <summary>The real time at which it opened.</summary>
    private double _openedAt;

    private Routine? _buttonDelay;

    public required WindowToggle ReviveWindow { get; init; }

    /// <summary>Seconds of game time.</summary>
    public float CountDownDuration { get; init; } = 5;

    public required Label TimerText { get; init; }

    public required Image TimerBar { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUI { get; init; }

    /// <summary>Enabled only a while after the countdown starts.</summary>
    public required IReadOnlyList<ButtonExtended> ButtonDelayUI { get; init; }

    public required LifeManager LifeManager { get; init; }

    public required ProgressionDialog ProgressionDialog { get; init; }

    public int ExtraHeartsDayActive { get; init; }

    private static bool IsOffering => StatesManager.Instance.GameState == GameState.ShowRevive;

    /// <summary>Whether the song is still in its first seconds, in which a miss costs nothing.</summary>
    public static bool IsFreeReviveNow() => SongPlayer.Instance.PlayedTime < SettingManager.GetFloat(SettingName.FreeReviveTime);

    public void Show()
    {
        _readyToRevive = false;
        _openedAt = Time.RealNow;
        ButtonManager.ResetClicks();
        if (IsFreeReviveNow())
        {
            HandleRevive();
            return;
        }

        AnalyticsManager.AdsLocation = AdsLocation.revive;
        AnalyticsManager.SongReviveImpression();
        ReviveWindow.TurnOn();
        ResetCountdown();
    }

    public void ShowUI()
    {
        AnimatedUI.Appear();
        _readyToRevive = false;
        After(Wait.RealSeconds(ReadySeconds), () => _readyToRevive = true);
    }

    public void HideUI()
    {
        AnimatedUI.Disappear();
        // Also cancels a wait from ShowUI that is still pending, which would otherwise set
        // _readyToRevive after the window has closed.
        StopAllRoutines();
    }

    /// <summary>Asks for the video that revives the player. The countdown stands still meanwhile.</summary>
    public void ContinuePlaying()
    {
        if (!_readyToRevive)
        {
            return;
        }

        // With both flags down a second press does nothing, Update stops counting, and focus that
        // returns after the video does not restart the countdown.
        _readyToRevive = _countDownStarted = false;
        float reviveImpressTime = (float)(Time.RealNow - _openedAt);
        AdsManager.ShowRewardVideo(
            RewardType.revive, isRewarded => OnVideoFinished(isRewarded, reviveImpressTime), onCloseErrorPopup: RestartIfTimeIsLeft);
    }

    public void Skip(bool isAutoSkip)
    {
        AnalyticsManager.SongReviveSkip(isAutoSkip);
        if (StatesManager.Instance.ChangeToFailed())
        {
            Hide();
        }
    }

    /// <summary>
    /// Pairs with OnDisable, so that presses are heard only while the window is on and reopening it
    /// does not subscribe twice.
    /// </summary>
    protected override void OnEnable() => ButtonManager.OnButtonClicked += OnButtonClicked;

    protected override void Update()
    {
        if (!_countDownStarted)
        {
            return;
        }

        ShowTime(Math.Max(_remainingTime - Time.Delta, 0));
        // Falls to false on the tick that reaches zero, so Skip runs once: with 0.01 left and a
        // step of 0.02, ShowTime gets 0 and the next Update returns early.
        _countDownStarted = _remainingTime > 0;
        if (!_countDownStarted && SettingManager.GetBool(SettingName.AutoSkipReviveScreen))
        {
            Skip(isAutoSkip: true);
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        Time.Scale = focused ? 1 : 0;
        if (focused && _readyToRevive)
        {
            // Starts over from the full duration, not from where it stood: 1.2 seconds left become
            // 5 again by default. A countdown already at zero stays ended.
            RestartIfTimeIsLeft();
        }
    }

    protected override void OnDisable() => ButtonManager.OnButtonClicked -= OnButtonClicked;

    private void OnButtonClicked(ButtonID id)
    {
        if (id == ButtonID.Revive)
        {
            ContinuePlaying();
        }
        else if (id == ButtonID.Skip)
        {
            Skip(isAutoSkip: false);
        }
    }

    private void OnVideoFinished(bool isRewarded, float reviveImpressTime)
    {
        UserTrackingManager.AdsShow(ZelmkeysAdType.Rewarded);
        // The ad is counted whatever follows, but a result that arrives after the state has left
        // ShowRevive changes nothing else.
        if (!IsOffering)
        {
            return;
        }

        if (isRewarded)
        {
            AnalyticsManager.SongRevive(reviveImpressTime);
            HandleRevive();
        }
        else
        {
            ReviveWindow.TurnOn();
            _readyToRevive = true;
        }
    }

    private void HandleRevive()
    {
        Hide();
        SettingManager.SetInt(SettingName.ExtraHeartsDayActive, ExtraHeartsDayActive + 1);
        StatesManager.Instance.ChangeToRevive();
        BoosterExtraHearts.Current?.DisableExtraHearts();
        LifeManager.SetActive(true);
    }

    private void Hide()
    {
        _readyToRevive = _countDownStarted = false;
        ProgressionDialog.Hide();
        SFXManager.StopAllSFX();
        ReviveWindow.TurnOff();
        ActionPhaseCanvas.Current?.GuideUI.GuideHide();
    }

    private void RestartIfTimeIsLeft()
    {
        if (IsOffering && _remainingTime > 0)
        {
            ResetCountdown();
        }
    }

    private void ResetCountdown()
    {
        _countDownStarted = true;
        ShowTime(CountDownDuration);
        EnableDelayedButtons(false);
        // An earlier delay would enable the buttons too soon: after a restart at 1.5 seconds it
        // would fire 0.5 seconds into the new countdown instead of 2.
        _buttonDelay?.Stop();
        _buttonDelay = After(Wait.Seconds(ButtonDelaySeconds), () => EnableDelayedButtons(true));
    }

    private void EnableDelayedButtons(bool areEnabled)
    {
        foreach (ButtonExtended button in ButtonDelayUI)
        {
            button.SetEnabled(areEnabled);
        }
    }

    private void ShowTime(float seconds)
    {
        _remainingTime = seconds;
        // Halves round up, so 4.5 shows as 5 and 0.4 as 0, while the bar keeps the exact share,
        // such as 0.9 for 4.5 of 5.
        TimerText.SetNumber((int)MathF.Round(seconds, MidpointRounding.AwayFromZero));
        TimerBar.FillAmount = seconds / CountDownDuration;
    }
}
