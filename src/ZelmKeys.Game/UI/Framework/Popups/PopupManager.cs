namespace ZelmKeys.UI;

/// <summary>
/// Opens every popup of the game. A popup is built when it is first needed and, unless it is kept, destroyed when it has
/// closed. Without a manager in the scene, nothing opens.
/// </summary>
public sealed class PopupManager : Singleton<PopupManager>
{
    private static readonly TemplateCache CachedPopups = new(warnsOfLostCopies: true);

    protected override bool Persists => true;

    // Messages

    private static Template<NoticePopup> NoticePopupPath => new("Popups/Notice", NoticePopupLayout.Build);

    public static void ShowNotice(string title, string message, Action? onClosed = null) =>
        Open(NoticePopupPath, popup => popup.SetData(title, message, isError: false), onClosed: onClosed);

    public static void ShowError(string title, string message, Action? onClosed = null) =>
        Open(NoticePopupPath, popup => popup.SetData(title, message, isError: true), onClosed: onClosed);

    // Waiting

    private static Template<LoadingPopup> LoadingPopupPath => new("Popups/Loading", LoadingPopupLayout.Build);

    public static void ShowLoading(string title, string message)
    {
        if (GetPopup(LoadingPopupPath) is { IsShow: false } or { IsOpen: false })
        {
            Open(LoadingPopupPath, popup => popup.SetData(title, message));
        }
    }

    public static void HideLoading()
    {
        if (GetPopup(LoadingPopupPath) is { IsOpen: true } popup)
        {
            popup.Hide();
        }
    }

    // Downloads

    private static Template<DownloadPopup> DownloadPopupPath => new("Popups/Download", DownloadPopupLayout.Build);

    public static DownloadPopup? GetDownloadPopup() => GetPopup(DownloadPopupPath);

    public static DownloadPopup? ShowDownload(SongInfo songInfo, Action? onClosed = null)
    {
        DownloadPopup? download = Open(DownloadPopupPath, popup => popup.SetData(songInfo), onClosed: onClosed, keep: true);
        if (download is not null)
        {
            AdsManager.ShowBannerAdsManually();
            if (!songInfo.OfflineAudio)
            {
                AnalyticsManager.LogSongDownload(songInfo);
            }
        }

        return download;
    }

    public static void HideDownload() => GetDownloadPopup()?.Hide();

    /// <summary>Hides the download popup after some seconds of real time and calls back; at once when it is not showing.</summary>
    public static void HideDownloadDelay(float delay, Action? callback, bool setCompleteProgress)
    {
        if (GetDownloadPopup() is not { IsShowed: true } popup)
        {
            callback?.Invoke();
            return;
        }

        Delay.Call(delay, () =>
        {
            if (setCompleteProgress)
            {
                popup.SetProgress(1);
            }

            HideDownload();
            callback?.Invoke();
        });
    }

    // Quitting

    private static Template<ConfirmQuitPopup> ConfirmQuitPopupPath => new("Popups/ConfirmQuit", ConfirmQuitPopupLayout.Build);

    public static void ShowConfirmQuit(string title, string message, Action? onConfirm, Action? onClosed = null) =>
        Open(ConfirmQuitPopupPath, popup => popup.SetData(title, message, isError: false), onClosed: onClosed)
            ?.SetConfirmCallback(onConfirm);

    // Play modes

    private static Template<PlayModeSelectionPopup> PlayModeSelectionPopupPath =>
        new("Popups/PlayModes", PlayModeSelectionLayout.Build);

    public static void ShowPlayModeSelectionPopup(Action? onClosed = null) =>
        Open(PlayModeSelectionPopupPath, onClosed: onClosed, keep: true);

    // Tutorials

    private static Template<TutorialRhythmDuelPopup> TutorialRhythmDuelPopupPath =>
        new("Popups/DuelGuide", TutorialRhythmDuelLayout.Build);

    public static void ShowTutorialRhythmDuelPopup(Action? onShow, Action? onClosed) =>
        Open(TutorialRhythmDuelPopupPath, onShown: onShow, onClosed: onClosed);

    // New songs

    private static Template<NewSongPopup> NewSongPopupPath => new("Popups/NewSong", NewSongPopupLayout.Build);

    /// <summary>
    /// Introduces the day's new song when the queue gets to it. With none to introduce, it counts as closed at once.
    /// </summary>
    public static void ShowNewSongPopup(Action? onClosed = null) =>
        QueueManager.Enqueue(nameof(ShowNewSongPopup), finish => Open(NewSongPopupPath, onClosed: finish + onClosed));

    // Rating and feedback

    private static Template<RatePopup> RatePopupPath => new("Popups/Rate", RatePopupLayout.Build);

    private static Template<FeebackPopup> FeebackPopupPath => new("Popups/Feedback", FeebackPopupLayout.Build);

    public static void ShowRate(Action? onClosed = null) => Open(RatePopupPath, onClosed: onClosed);

    public static void ShowFeedback(Action? onClosed = null) => Open(FeebackPopupPath, onClosed: onClosed);

    // Rewards and boosters

    private static Template<RewardsPopup> RewardsPopupPath => new("Popups/Rewards", RewardsPopupLayout.Build);

    private static Template<IntroduceFreeBooster> IntroduceFreeBoosterPath =>
        new("Popups/FreeBooster", IntroduceFreeBoosterLayout.Build);

    private static Template<ComingSoonEventPopup> ComingSoonEventPopupPath =>
        new("Popups/ComingSoon", ComingSoonEventPopupLayout.Build);

    private static Template<ConcertCoreLoopPopup> ConcertCoreLoopPopupPath => new("Popups/CoreLoop", ConcertCoreLoopPopupLayout.Build);

    public static void ShowRewardsPopup(
        int amount, Func<SceneObject>? rewardObj, float scale = 1, Action? onShow = null, Action? onClosed = null) =>
        Open(RewardsPopupPath, popup => popup.SetData(amount, scale, rewardObj), onShow, onClosed);

    public static void ShowComingSoonEventPopup(Action? onShow = null, Action? onClosed = null) =>
        Open(ComingSoonEventPopupPath, onShown: onShow, onClosed: onClosed);

    public static void ShowConcertCoreLoopPopup(Action? onClosed = null) => Open(ConcertCoreLoopPopupPath, onClosed: onClosed);

    /// <summary>
    /// Queues a booster's introduction, which gives the boosters as it shows. Each comes once, and the magnet first.
    /// </summary>
    /// <returns>Whether it was queued.</returns>
    public static bool ShowIntroduceFreeBooster(BoosterType boosterType, int quantity, Action? onShow, Action? onClosed)
    {
        bool isItsTurn = boosterType == BoosterType.Magnet || BoosterManager.IsShownFreeBooster(BoosterType.Magnet);
        if (Current is null || !isItsTurn || BoosterManager.IsShownFreeBooster(boosterType))
        {
            return false;
        }

        QueueManager.Enqueue(nameof(ShowIntroduceFreeBooster), finish => Open(
            IntroduceFreeBoosterPath,
            popup => popup.SetData(boosterType, quantity),
            onShow + (() => BoosterManager.GiveSample(boosterType, quantity)),
            onClosed + finish));
        return true;
    }

    // Not enough of something

    private static Template<NotEnoughCoinPopup> NotEnoughCoinPopupPath => new("Popups/NotEnoughCoin", NotEnoughLayout.BuildCoin);

    private static Template<NotEnoughStarPopup> NotEnoughStarPopupPath => new("Popups/NotEnoughStar", NotEnoughLayout.BuildStar);

    private static Template<NotEnoughResourcesPopup> NotEnoughResourcesPopupPath =>
        new("Popups/NotEnoughResources", NotEnoughLayout.BuildResources);

    /// <param name="value">The coins that are lacking.</param>
    /// <param name="onEarnClick">Runs when the player has chosen to earn them, before a song is started.</param>
    public static void ShowNotEnoughCoinPopup(int value, Action? onShow = null, Action? onClose = null, Action? onEarnClick = null) =>
        Open(NotEnoughCoinPopupPath, popup => popup.SetData(value, onEarnClick), onShow, onClose);

    public static void ShowNotEnoughStarPopup(Action? onShow = null, Action? onClose = null) =>
        Open(NotEnoughStarPopupPath, onShown: onShow, onClosed: onClose);

    public static void ShowNotEnoughResourcesPopup(
        CurrencyType currencyType, int value, NotEnoughResourceType kind, Action? onClick = null, Action? onClose = null) =>
        Open(NotEnoughResourcesPopupPath, popup => popup.SetData(currencyType, value, kind, onClick, onClose));

    // The profile

    private static Template<EditUserProfilePopup> EditUserProfilePopupPath =>
        new("Popups/EditProfile", EditUserProfilePopupLayout.Build);

    /// <param name="tabType">What the opener wants edited. The popup shows the same for both.</param>
    public static void ShowEditUserProfile(Action? onClosed = null, EditUserProfilePopup.TabType tabType = default)
    {
        if (GetPopup(EditUserProfilePopupPath) is { } popup)
        {
            popup.Show(tabType, null, ThenUnload(popup, EditUserProfilePopupPath.Path, onClosed));
        }
    }

    private static Template<UserProfilePopup> UserProfilePopupPath => new("Popups/UserProfile", UserProfilePopupLayout.Build);

    public static void ShowUserProfile(Action? onClosed = null) => Open(UserProfilePopupPath, onClosed: onClosed);

    public static void ShowViewUserProfile(Action? onClosed, UserProfile? userProfile)
    {
        if (GetPopup(UserProfilePopupPath) is { } popup)
        {
            popup.ShowViewUserProfile(null, ThenUnload(popup, UserProfilePopupPath.Path, onClosed), userProfile);
        }
    }

    // Concert halls

    private static Template<ConcertHallPreview> ConcertHallPreviewPath =>
        new("Popups/ConcertHallPreview", ConcertHallPreviewLayout.Build);

    public static void ShowConcertHallPreviewPopup(ConcertHallCard card, Action? onClosed = null) =>
        Open(ConcertHallPreviewPath, popup => popup.SetAnim(card), onClosed: onClosed);

    // The rhythm duel

    private static Template<RhythmDuelPopup> RhythmDuelPopupPath => new("Popups/RhythmDuel", RhythmDuelPopupLayout.Build);

    private static Template<OpenChestScreen> OpenRhythmChestPopupPath => new("Popups/Chest", OpenChestScreenLayout.Build);

    /// <summary>As it closes, the coin counter is asked to show what the chests have paid.</summary>
    public static void ShowRhythmDuelPopup(Action? onShow, Action? onClosed) =>
        Open(RhythmDuelPopupPath, popup => popup.OnClosed = ObserverManager.RaiseClaimCoinCheck, onShow, onClosed, keep: true);

    /// <param name="isCollectOnOpen">Whether the screen pays the rewards as well as shows them.</param>
    /// <param name="onCollect">Runs at once, in the frame in which they are paid.</param>
    public static void ShowOpenRhythmChest(
        ChestReward chestReward, float initScale, bool isCollectOnOpen, Action? onCollect, Action? onShow = null, Action? onClose = null)
    {
        if (Open(OpenRhythmChestPopupPath, onShown: onShow, onClosed: onClose) is { } screen)
        {
            screen.OnCollectReward = onCollect;
            screen.SetData(chestReward, initScale, isCollectOnOpen);
        }
    }

    // Loading and unloading

    /// <summary>The popup's live copy, loaded if need be.</summary>
    public static T? GetPopup<T>(Template<T> path)
        where T : Popup
    {
        if (Current is not { } manager)
        {
            Log.Error("PopupManager instance is not initialized. Make sure it's in a scene.");
            return null;
        }

        return CachedPopups.Get(path, manager.Object, popup => popup.Object.SiblingIndex = GetSortingIndex(popup.SortingOrder));
    }

    public static void UnloadPopup(string path) => CachedPopups.Unload(path);

    /// <summary>Loads a popup, fills it and shows it.</summary>
    /// <param name="keep">Whether it stays loaded after it has closed.</param>
    private static T? Open<T>(Template<T> path, Action<T>? fill = null, Action? onShown = null, Action? onClosed = null, bool keep = false)
        where T : Popup
    {
        if (GetPopup(path) is not { } popup)
        {
            return null;
        }

        popup.Reopen();
        fill?.Invoke(popup);
        popup.Show(onShown, keep ? () => onClosed?.Invoke() : ThenUnload(popup, path.Path, onClosed));
        return popup;
    }

    /// <summary>A close callback that calls the caller's and then unloads the popup, unless it has been shown again.</summary>
    private static Action ThenUnload(Popup popup, string path, Action? onClosed) => () =>
    {
        onClosed?.Invoke();
        if (!popup.IsOpen)
        {
            UnloadPopup(path);
        }
    };

    private static int GetSortingIndex(int order) =>
        CachedPopups.Copies.OfType<Popup>().LastOrDefault(popup => popup.SortingOrder < order)?.Object.SiblingIndex + 1 ?? 0;
}
