namespace ZelmKeys.UI;

/// <summary>The base of every popup: it shows and hides its window in real time, and answers the back key while it is up.</summary>
public class Popup : Component, IBackPressListener
{
    private Routine? _appearing;
    private Routine? _closing;
    private Action? _pendingClose;

    public required WindowToggle Window { get; init; }

    /// <summary>Whether the back key and a click on the background close it. Otherwise it swallows both.</summary>
    public bool HideOnBackPress { get; set; } = true;

    /// <summary>Seconds from showing to the shown callback.</summary>
    public float AppearDuration { get; init; } = 0.2f;

    /// <summary>Seconds from hiding to the close callback.</summary>
    public float DisappearDuration { get; init; } = 0.2f;

    /// <summary>Its place among the loaded popups until it is shown, which brings it to the front.</summary>
    public int SortingOrder { get; init; }

    /// <summary>Whether its object is deactivated after the close callback.</summary>
    public bool DisableOnHide { get; init; } = true;

    /// <summary>Set by showing, and cleared only by <see cref="Hide()"/>.</summary>
    public bool IsShowed { get; protected set; }

    /// <summary>From showing until any kind of hiding.</summary>
    public bool IsOpen { get; private set; }

    protected Action? ShowCallback { get; set; }

    /// <summary>The close callback of the last showing. A popup may append to it.</summary>
    protected Action? HideCallback { get; set; }

    public virtual void Show(Action? onShown = null, Action? onClosed = null)
    {
        Reopen();
        IsShowed = IsOpen = true;
        SetActive(true);
        (ShowCallback, HideCallback) = (onShown, onClosed);
        BackPressHandler.AddListener(this);
        Window.TurnOn();
        _appearing?.Stop();
        _appearing = After(Wait.RealSeconds(AppearDuration), Appear);
        Object.SiblingIndex = int.MaxValue;
    }

    /// <summary>Closes it with the callback that it was shown with.</summary>
    public virtual void Hide()
    {
        IsShowed = false;
        Hide(HideCallback);
    }

    /// <summary>Closes it with another callback, so that the loader keeps it. Without any, only the window goes off.</summary>
    public void Hide(Action? onClosed)
    {
        IsOpen = false;
        BackPressHandler.RemoveListener(this);
        Window.TurnOff();
        if (onClosed is null || !Object.IsActiveInScene || onClosed == _pendingClose)
        {
            return;
        }

        _closing?.Stop();
        _pendingClose += onClosed;
        _closing = After(Wait.RealSeconds(DisappearDuration), Close);
    }

    public virtual bool OnBackPress()
    {
        OnBackgroundClick();
        return false;
    }

    public virtual void OnCloseButtonClicked() => Hide();

    public void OnBackgroundClick()
    {
        if (HideOnBackPress)
        {
            Hide();
        }
    }

    /// <summary>Settles a close that is still under way: its callback runs now, and finds the popup open.</summary>
    internal void Reopen()
    {
        if (_pendingClose is not null)
        {
            _closing?.Stop();
            IsOpen = true;
            TakePendingClose()?.Invoke();
            OnDisappeared();
        }
    }

    /// <summary>Shows the banner ad, and hides it after the close callback. Call it after the base <see cref="Show"/>.</summary>
    protected void ShowBannerUntilClosed()
    {
        AdsManager.ShowBannerAdsManually();
        HideCallback += () =>
        {
            if (!IsOpen)
            {
                AdsManager.HideBannerAds();
            }
        };
    }

    protected virtual void OnAppeared()
    {
    }

    protected virtual void OnDisappeared()
    {
    }

    protected override void OnDestroy() => BackPressHandler.RemoveListener(this);

    private void Appear()
    {
        ShowCallback?.Invoke();
        OnAppeared();
    }

    private void Close()
    {
        TakePendingClose()?.Invoke();

        // The callback may have shown this very popup again.
        if (!IsOpen)
        {
            OnDisappeared();
            SetActive(!DisableOnHide);
        }
    }

    private Action? TakePendingClose()
    {
        Action? pending = _pendingClose;
        _pendingClose = null;
        return pending;
    }
}
