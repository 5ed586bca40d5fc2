namespace ZelmKeys.Economy;

/// <summary>
/// What the pad screen and the theme screen share: a list over the stage, and a way back that waits for a video to end.
/// </summary>
public abstract class ItemScreen : Component, IBackPressListener, IListSource
{
    private const float FocusSeconds = 0.2f;
    private const float FocusRowOffset = -0.25f;

    /// <summary>Real time after a video in which a stray press still cannot close the screen.</summary>
    private const float AdGuardSeconds = 0.1f;

    private Action? _closeCallback;
    private Routine? _adGuard;

    public required Canvas Canvas { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUI { get; init; }

    public required RecyclingList List { get; init; }

    public bool IsShowed { get; private set; }

    /// <summary>False while a cell's video is under way.</summary>
    public bool IsButtonActive { get; private set; } = true;

    /// <summary>Returns to the song that was being prepared, or else home.</summary>
    public static bool ChangeBackState() => StatesManager.Instance.LastState switch
    {
        GameState.ActionPhase => StatesManager.Instance.ChangeToActionPhase(needToClearActionPhase: false),
        GameState.Restart => StatesManager.Instance.ChangeToRestart(clearBoosterSelection: false),
        _ => StatesManager.Instance.ChangeToHome(resetGame: true),
    };

    /// <param name="focus">Whether to scroll to the item in use.</param>
    public void Show(Action? onClose, bool focus)
    {
        _closeCallback = onClose;
        Canvas.Enabled = IsShowed = true;
        BackPressHandler.AddListener(this);
        AnimatedUI.Appear();
        Open(focus);
    }

    public void Hide()
    {
        if (!IsShowed)
        {
            return;
        }

        Canvas.Enabled = IsShowed = false;
        BackPressHandler.RemoveListener(this);
        AnimatedUI.SetDisappear();
        _closeCallback?.Invoke();
        AnnounceClosed();
    }

    public void BackClick()
    {
        if (IsButtonActive && ChangeBackState())
        {
            Hide();
        }
    }

    public bool OnBackPress()
    {
        BackClick();
        return false;
    }

    public abstract int GetNumberOfCells();

    public abstract float GetCellViewSize(int dataIndex);

    public abstract ListCell? GetCellView(int dataIndex);

    protected abstract void Open(bool focus);

    protected abstract void AnnounceClosed();

    protected void FocusRow(int index) => List.JumpToDataIndex(index, FocusRowOffset, FocusSeconds);

    protected override void Wake()
    {
        List.Source = this;
        Canvas.Enabled = false;
        AnimatedUI.SetDisappear();
    }

    protected override void OnEnable()
    {
        CellPadItem.OnStartDisplayAds += BlockBack;
        CellTileItem.OnStartDisplayAds += BlockBack;
        CellThemeItem.OnStartDisplayAds += BlockBack;
        CellPadItem.OnEndDisplayAds += AllowBackSoon;
        CellTileItem.OnEndDisplayAds += AllowBackSoon;
        CellThemeItem.OnEndDisplayAds += AllowBackSoon;
    }

    protected override void OnDisable()
    {
        CellPadItem.OnStartDisplayAds -= BlockBack;
        CellTileItem.OnStartDisplayAds -= BlockBack;
        CellThemeItem.OnStartDisplayAds -= BlockBack;
        CellPadItem.OnEndDisplayAds -= AllowBackSoon;
        CellTileItem.OnEndDisplayAds -= AllowBackSoon;
        CellThemeItem.OnEndDisplayAds -= AllowBackSoon;
        BackPressHandler.RemoveListener(this);
    }

    private void BlockBack()
    {
        _adGuard?.Stop();
        IsButtonActive = false;
    }

    private void AllowBackSoon() => _adGuard = After(Wait.RealSeconds(AdGuardSeconds), () => IsButtonActive = true);
}
