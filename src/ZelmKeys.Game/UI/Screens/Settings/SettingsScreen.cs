namespace ZelmKeys.UI;

/// <summary>The list of settings and the about view. Changes are written when it closes, and some reload the main scene.</summary>
public sealed class SettingsScreen : Component, IBackPressListener
{
    private const float HideDelay = 0.2f;

    private readonly AdminGesture _adminGesture = new(AdminSettings.Load());
    private Action? _onClose;

    /// <summary>Admin mode as the main scene and the list knew it.</summary>
    private bool _adminModeEnabled;

    public required Canvas Canvas { get; init; }

    public required ScreenHeader Header { get; init; }

    public required ScrollView List { get; init; }

    public required IReadOnlyList<SettingItem> Items { get; init; }

    public required Toggle SoundToggle { get; init; }

    public required Slider SentitivitySlider { get; init; }

    /// <summary>The list and all that goes with it.</summary>
    public required IReadOnlyList<AnimatedUI> SettingView { get; init; }

    public required AnimatedUI AboutView { get; init; }

    /// <summary>The list's background; the about view has its own.</summary>
    public required Image BgImage { get; init; }

    public required SettingItem ConsentItem { get; init; }

    public required LeaderboardButton UserProfileButton { get; init; }

    private static StatesManager States => StatesManager.Instance;

    private static bool IsAdmin => SettingManager.GetBool(SettingName.AdminMode);

    private IEnumerable<SettingBase> Settings => Items.OfType<SettingBase>();

    public static void RateAndReview()
    {
        AnalyticsManager.LogSettingClick(SettingClick.rate_and_review_click);
        PopupManager.ShowRate();
        AdsManager.ShowBannerAdsManually();
    }

    public static void ShowPrivacyPolicy()
    {
        if (LinkSettings.Load().PrivacyPolicy is { Length: > 0 } address)
        {
            Host.OpenAddress(address);
        }
        else
        {
            PopupManager.ShowNotice("Privacy Policy", "This copy of the game has no privacy page to open.");
        }
    }

    public static void ConsentSetting() => GoogleCMPSupport.ForceShowPopup();

    public void Show(Action? onClose)
    {
        _onClose = onClose;
        AdsManager.ResetLastFsImpressionFromScreen();
        Canvas.Enabled = true;
        Header.Back.SetEnabled(true);
        BackPressHandler.AddListener(this);
        SettingView.SetDisappear();
        ShowAbout(false);
        List.Position = 0;
        Reload();
        OnSensitivityChanged(SettingManager.GetFloat(SettingName.TouchSensitivity));
        ApplyVisibility(_adminModeEnabled);
        UserProfileButton.UpdateUI();
    }

    /// <summary>The loader's way in.</summary>
    public void ShowAdsSettingScreen(Action? onClose) => Show(onClose);

    public void Reload()
    {
        foreach (SettingBase setting in Settings)
        {
            setting.Reload();
        }
    }

    /// <summary>From the about view back to the list, and from the list to the screen that opened it.</summary>
    public void GoBack()
    {
        if (AboutView.IsAppeared || LeaveState())
        {
            Hide();
        }
    }

    public void Hide()
    {
        if (AboutView.IsAppeared)
        {
            ShowAbout(false);
            return;
        }

        // Also before a reload, and not just on deactivation: in admin mode the screen stays loaded and active.
        Canvas.Enabled = false;
        BackPressHandler.RemoveListener(this);
        if (LoadTemporarySettingsAsNewSettings())
        {
            States.ReloadScene();
        }

        _onClose?.Invoke();
    }

    public void WaitToHide()
    {
        Header.Back.SetEnabled(false);
        After(Wait.Seconds(HideDelay), Hide);
    }

    /// <summary>Writes what was changed in the entries that the player may see.</summary>
    /// <returns>Whether the scene must be reloaded.</returns>
    public bool LoadTemporarySettingsAsNewSettings()
    {
        bool needsReload = _adminModeEnabled != IsAdmin;
        _adminModeEnabled = IsAdmin;
        foreach (SettingBase setting in Settings.Where(setting => setting.IsVisibleTo(_adminModeEnabled)))
        {
            needsReload |= setting.SaveTempSettingValueAsNewDefaultValue();
        }

        return needsReload;
    }

    public bool OnBackPress()
    {
        GoBack();
        return false;
    }

    public void OnResetClick()
    {
        foreach (SettingBase setting in Settings.Where(setting => setting.Key != SettingName.AdminMode))
        {
            setting.ResetDefault();
        }
    }

    public void OnGroupUpdate() => ApplyVisibility(_adminModeEnabled = IsAdmin);

    public void SendFeedback() => PopupManager.ShowFeedback(() =>
    {
        // A command may have switched admin mode. The field is left behind, so that closing reloads the scene.
        if (!IsDestroyed && IsAdmin != _adminModeEnabled)
        {
            ApplyVisibility(IsAdmin);
        }
    });

    public void ShowCredit()
    {
        ShowAbout(true);
        AnalyticsManager.LogSettingClick(SettingClick.about_us_click);
        AdsManager.ShowBannerAdsManually();
    }

    public void UsersProfile()
    {
        if (!UserProfileButton.IsUnlocked)
        {
            return;
        }

        AnalyticsManager.LogSettingClick(SettingClick.user_profile_click);
        AdsManager.HideBannerAds();
        PopupManager.ShowUserProfile(() =>
        {
            // The player may have left the settings too while the profile faded out.
            if (!IsDestroyed && Canvas.Enabled)
            {
                States.ChangeToSettings();
                AdsManager.ShowBannerAdsManually();
            }
        });
    }

    protected override void Wake()
    {
        // It may be loaded only to be read.
        Canvas.Enabled = false;
        _adminModeEnabled = IsAdmin;
        AboutView.SetDisappear();
        SoundToggle.ValueChanged += OnSoundSettingChanged;
        SentitivitySlider.ValueChanged += OnSensitivityChanged;
    }

    protected override void OnDisable() => BackPressHandler.RemoveListener(this);

    /// <returns>False when the state machine keeps the game in the settings.</returns>
    private static bool LeaveState()
    {
        switch (States.LastState)
        {
            case GameState.LeaderBoard when States.ChangeToLeaderBoard():
                ScreenManager.ShowLeaderboardScreen();
                return true;
            case GameState.LeaderBoard:
                return false;
            case GameState.Shop:
                CanvasMenuGameplay.Instance.OpenInventory(TypePad.Man, focus: true);
                return true;
            case GameState.SelectSong:
                CanvasMenuGameplay.Instance.OpenSongList();
                return true;
            default:
                return States.ChangeToHome(resetGame: false);
        }
    }

    private void ShowAbout(bool isShown)
    {
        Header.Title.SetActive(!isShown);
        BgImage.Enabled = !isShown;
        if (isShown)
        {
            SettingView.Disappear();
            AboutView.Appear();
        }
        else
        {
            SettingView.Appear();
            AboutView.Disappear();
        }
    }

    private void ApplyVisibility(bool isAdmin)
    {
        foreach (SettingItem item in Items)
        {
            item.SetListed(item.IsVisibleTo(isAdmin));
        }

        ConsentItem.SetListed(SettingManager.GetBool(SettingName.EnableCMP) && GoogleCMPSupport.IsRequired);
        Settings.FirstOrDefault(setting => setting.Key == SettingName.AdminMode)?.Reload();
    }

    private void OnSensitivityChanged(float sensitivity) => _adminGesture.MoveTo(sensitivity);

    private void OnSoundSettingChanged(bool isOn)
    {
        if (isOn && !_adminModeEnabled && _adminGesture.CountSwitchOn())
        {
            SettingManager.SetBool(SettingName.AdminMode, true);
            OnGroupUpdate();
        }
    }
}
