/*
 * Fills one screen from a UserProfile, which LocalProfile builds for the player and the caller
 * supplies for somebody else. Show and ShowViewUserProfile are the two ways in; both open the
 * popup, set IsView and pass the profile to Fill. For the player's own profile, Edit opens the
 * editor and subscribes to two static events that refresh the name and avatar. StopFollowingEditor
 * ends those subscriptions; it is handed to the editor as a callback and also runs when this popup
 * is disabled.
 */
namespace ZelmKeys.Economy;

/// <summary>A player's pictures and statistics: the player's own, or those of somebody on the leaderboard.</summary>
public sealed class UserProfilePopup : Popup
{
    private const float SecondsPerMinute = 60;

    /// <summary>The player has renamed the profile while it was open.</summary>
    public static event Action? OnChangeName;

    public required Label PlayerNameText { get; init; }

    public required Image AvatarImage { get; init; }

    public required BannerView Banner { get; init; }

    public required IReadOnlyList<INode> EditButtons { get; init; }

    public required Label TotalStars { get; init; }

    public required Label TotalTrophies { get; init; }

    public required Label PerfectBadges { get; init; }

    /// <summary>By difficulty, from the easiest.</summary>
    public required IReadOnlyList<(Label Score, Label Song)> HighScores { get; init; }

    public required Label SongsWon { get; init; }

    public required Label EndlessCompletions { get; init; }

    public required Label WinRate { get; init; }

    public required Label PerfectRate { get; init; }

    public required Label TotalScore { get; init; }

    public required Label PlayCount { get; init; }

    public required Label TimePlayed { get; init; }

    public required INode TimePlayedObj { get; init; }

    public required (Slider Bar, Label Text) CollectedSongs { get; init; }

    public required (Slider Bar, Label Text) PlayedSongs { get; init; }

    public required (Slider Bar, Label Text) UnlockedItems { get; init; }

    /// <summary>Whether it shows another player.</summary>
    public bool IsView { get; private set; }

    public override void Show(Action? onShown = null, Action? onClosed = null)
    {
        // If the change of state is refused, nothing opens and neither callback is passed on.
        if (StatesManager.Instance.ChangeToUserProfile())
        {
            base.Show(onShown, onClosed);
            SetIsView(false);
            Fill(LocalProfile.Build());
        }
    }

    /// <summary>
    /// Does not enter the UserProfile state, unlike Show. A null profile still opens the popup, but
    /// its labels and pictures keep what they held before.
    /// </summary>
    public void ShowViewUserProfile(Action? onShown, Action? onClosed, UserProfile? userProfile)
    {
        base.Show(onShown, onClosed);
        SetIsView(true);
        if (userProfile is not null)
        {
            Fill(userProfile);
        }
    }

    public override void Hide()
    {
        // Steps back only out of the popup's own state, because a profile opened through
        // ShowViewUserProfile has not entered it and some other state may be current.
        if (StatesManager.Instance.GameState == GameState.UserProfile)
        {
            StatesManager.Instance.BackLastState();
        }

        base.Hide();
    }

    public void OnClickEditAvatar() => Edit(EditUserProfilePopup.TabType.Avatar, CollectionType.avatars);

    public void OnClickEditCover() => Edit(EditUserProfilePopup.TabType.Banner, CollectionType.banners);

    /// <summary>
    /// The events are static, so a handler left behind would keep this popup reachable and reacting
    /// after it has closed.
    /// </summary>
    protected override void OnDisable() => StopFollowingEditor();

    private static void ShowShare((Slider Bar, Label Text) gauge, int value, int total)
    {
        // Capped so that 12 of 10 reads 10/10 with a full bar. A total of 0 gives an empty bar
        // instead of a division by zero, and the cast below keeps 3 of 4 at 0.75 rather than 0.
        value = Math.Min(value, total);
        gauge.Bar.Value = total > 0 ? (float)value / total : 0;
        gauge.Text.Text = $"{value}/{total}";
    }

    /// <summary>
    /// Takes a rate already in percent. A negative one shows as 0%, and at most two decimals
    /// remain: 87.456 gives 87.46% and 50 gives 50%.
    /// </summary>
    private static string Percentage(float rate) => FormattableString.Invariant($"{Math.Max(rate, 0):0.##}%");

    private void SetIsView(bool isView)
    {
        IsView = isView;
        TimePlayedObj.Object.SetActive(!isView);
        EditButtons.SetActive(!isView);
    }

    private void Fill(UserProfile profile)
    {
        PlayerNameText.Text = profile.Username;
        AvatarImage.ShowAvatar(profile.Avatar);
        Banner.Show(profile.Cover);
        TotalStars.SetNumber(profile.TotalStar);
        TotalTrophies.SetNumber(profile.TotalTrophy);
        PerfectBadges.SetNumber(profile.TotalPerfect);
        SongsWon.SetNumber(profile.TotalWin);
        EndlessCompletions.SetNumber(profile.EndlessComplete);
        TotalScore.SetNumber(profile.TotalScore);
        PlayCount.SetNumber(profile.Stats.PlayCount);
        WinRate.Text = Percentage(profile.WinRate);
        PerfectRate.Text = Percentage(profile.Stats.Perfect);
        // Seconds become minutes with at most two decimals, so 90 shows as 1.5.
        TimePlayed.Text = FormattableString.Invariant($"{profile.Stats.TimePlay / SecondsPerMinute:0.##}");
        ShowShare(CollectedSongs, profile.Progress.SongCollect, SongManager.GetToalSong());
        ShowShare(PlayedSongs, profile.Progress.SongPlay, SongManager.GetToalSong());
        ShowShare(UnlockedItems, profile.Progress.ShopUnlock, ItemInventoryManager.GetTotalItem());
        foreach ((int level, (Label score, Label song)) in HighScores.Index())
        {
            // The position in HighScores is the level looked up, counted from 0, so the labels
            // must stay in that order. If a level has several entries, the last one is shown.
            BestScoreInfo best = profile.BestScore.FindLast(entry => entry.Level == level);
            score.SetNumber(best.Score);
            song.Text = string.IsNullOrEmpty(best.Song) ? "No song yet" : best.Song;
        }
    }

    private void Edit(EditUserProfilePopup.TabType tab, CollectionType position)
    {
        // The edit buttons are hidden for another player's profile; this check also covers calls
        // that do not come from them.
        if (IsView)
        {
            return;
        }

        // Unsubscribing first keeps a repeated opening from adding the handlers twice, which would
        // raise OnChangeName twice for one renaming.
        StopFollowingEditor();
        EditUserProfilePopup.OnChangedAvatar += ShowAvatarInUse;
        ObserverManager.OnChangeNameInProfile += ShowNewName;
        PopupManager.ShowEditUserProfile(StopFollowingEditor, tab);
        AnalyticsManager.LogCollectionClick(position);
    }

    private void StopFollowingEditor()
    {
        EditUserProfilePopup.OnChangedAvatar -= ShowAvatarInUse;
        ObserverManager.OnChangeNameInProfile -= ShowNewName;
    }

    /// <summary>
    /// The event carries no id, so the avatar is read back from what UserItemManager has stored.
    /// </summary>
    private void ShowAvatarInUse() => AvatarImage.ShowAvatar(UserItemManager.GetAvatarUserInUse());

    /// <summary>
    /// The name comes from Prefs, so it must be stored before ObserverManager raises its event. The
    /// label is updated before OnChangeName tells other listeners.
    /// </summary>
    private void ShowNewName()
    {
        PlayerNameText.Text = Prefs.GetString(PlayerName.Key);
        OnChangeName?.Invoke();
    }
}
