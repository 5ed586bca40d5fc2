/*
 * Shows or hides the top bar by game state, and answers its settings and profile buttons. The
 * clicks come through the ButtonManager's event, which is joined on enabling and left on
 * disabling. The settings screen opens only if the change of state succeeds; the profile popup
 * opens directly and leads back to Home when it closes.
 */
namespace ZelmKeys.UI;

/// <summary>The bar along the top of the menus, with the profile and the settings.</summary>
public sealed class StatusBar : StateFollower
{
    public required IReadOnlyList<AnimatedUI> AnimatedUIs { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public void ShowStatusBar() => AnimatedUIs.Appear();

    public void HideStatusBar() => AnimatedUIs.SetDisappear();

    /// <summary>
    /// Pair each call with one of DisableClicks: a handler that is added twice runs twice for one
    /// click.
    /// </summary>
    public void EnableClicks() => ButtonManager.OnButtonClicked += OnButtonClicked;

    public void DisableClicks() => ButtonManager.OnButtonClicked -= OnButtonClicked;

    protected override void Wake() => HideStatusBar();

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableClicks();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        DisableClicks();
    }

    protected override void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Playing:
                UserTrackingManager.ResetAdCheck();
                break;
            // Must stand before the general Shop case. A shop entered from ActionPhase or Restart
            // leaves the bar as it was, shown or hidden.
            case GameState.Shop when States.LastState is GameState.ActionPhase or GameState.Restart:
                break;
            case GameState.Home or GameState.SelectSong or GameState.LeaderBoard or GameState.Shop:
                ShowStatusBar();
                break;
            default:
                HideStatusBar();
                break;
        }
    }

    private static void OnButtonClicked(ButtonID id)
    {
        // The state change is tried only for the settings button. If it is refused, neither the
        // report nor the screen follows.
        if (id == ButtonID.Settings && States.ChangeToSettings())
        {
            AnalyticsManager.FeatureClick("home_setting");
            ScreenManager.ShowSettingScreen();
        }
        else if (id == ButtonID.UserProfile)
        {
            AnalyticsManager.FeatureClick("home_user_profile");
            // Lasts only while the popup is open: OnProfileClosed takes the handler off again, or
            // each opening would add one more refresh.
            EditUserProfilePopup.OnChangedAvatar += RefreshProfile;
            PopupManager.ShowEditUserProfile(OnProfileClosed);
        }
    }

    private static void OnProfileClosed()
    {
        EditUserProfilePopup.OnChangedAvatar -= RefreshProfile;
        States.ChangeToHome(resetGame: false);
    }

    private static void RefreshProfile() => MainUIManager.Current?.UserProfileHomeUI.UserProfileUpdate();
}
