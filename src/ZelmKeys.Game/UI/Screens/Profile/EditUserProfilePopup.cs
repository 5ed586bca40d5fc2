/*
 * Shows the player's avatars in a grid and puts the chosen one to use at once, beside the name
 * editor and the score totals. Show rebuilds the grid from the stored items, marks the avatar in
 * use and scrolls to it. A click on a cell either uses the avatar or offers a video that unlocks
 * it first. The ways out that the layout offers lead through BackClick, which logs the outcome
 * before hiding.
 */
namespace ZelmKeys.UI;

/// <summary>Lets the player change their name and choose or unlock an avatar. Each change is stored at once.</summary>
public sealed class EditUserProfilePopup : Popup
{
    private const float JumpSeconds = 0.2f;
    private const float BounceSize = 0.15f;
    private const float BounceSeconds = 0.35f;

    private readonly List<SetAvatarCell> _avatarList = [];
    /// <summary>
    /// The cells of all rows in one flat list, for finding, marking and redrawing them. It is
    /// refilled along with the rows whenever the grid is rebuilt.
    /// </summary>
    private readonly List<AvatarCell> _listAvatar = [];
    /// <summary>
    /// The marked cell; null when the avatar in use has no cell in the grid.
    /// </summary>
    private AvatarCell? _currentAvatarCell;
    /// <summary>
    /// The avatar in use when the popup was shown. It stays put while others are picked, so that
    /// BackClick can tell whether anything changed.
    /// </summary>
    private int _oldAvatar = -1;

    /// <summary>
    /// Static, so it outlives the popup and keeps its subscribers alive until they unsubscribe.
    /// </summary>
    public static event Action? OnChangedAvatar;

    public enum TabType
    {
        Avatar,
        Banner,
    }

    public required Func<INode, SetAvatarCell> AvatarSetCell { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public required Image AvatarImage { get; init; }

    public required NameEditor NameEditor { get; init; }

    public required Label StatsScoreText { get; init; }

    public required Label TrophyScoreText { get; init; }

    /// <summary>Leads to the profile popup.</summary>
    public required INode ProfileButton { get; init; }

    /// <param name="tab">Both tabs show the same.</param>
    public void Show(TabType tab, Action? onShown, Action? onClosed)
    {
        Show(onShown, onClosed);
        NameEditor.ShowStoredName();
        StatsScoreText.SetNumber(ScoresManager.GetTotalStar());
        TrophyScoreText.SetNumber(ScoresManager.GetTotalTrophy());

        // When the profile opened this editor, it is still there behind it.
        ProfileButton.Object.SetActive(StatesManager.Instance.GameState != GameState.UserProfile);
        InitializeAvatar();
        // Comes after the grid is built, which sets the current cell; a null cell leaves the
        // scroll position as it is.
        JumpToAvatar(_currentAvatarCell);
    }

    public override void Hide()
    {
        // The home card does not follow changes made here, so it is told to read name and avatar
        // again; there may be no main UI to tell.
        MainUIManager.Current?.UserProfileHomeUI.UserProfileUpdate();
        base.Hide();
    }

    public override void OnCloseButtonClicked() => BackClick();

    public void BackClick()
    {
        // Opened with avatar 4 and left with 7, this logs 7 and true; left unchanged, it logs 4
        // and false. Without a marked cell the old id is logged, as unchanged.
        int chosen = _currentAvatarCell?.AvatarUser.Id ?? _oldAvatar;
        AnalyticsManager.LogCollectionItemBack(chosen, chosen != _oldAvatar);
        Hide();
    }

    public void OnProfileButtonClick()
    {
        // Afterwards, because the opener leads home when this closes, which would end the profile's state.
        HideCallback += () => PopupManager.ShowUserProfile(null);
        BackClick();
    }

    /// <summary>Redraws the lock and the video badge of every avatar.</summary>
    public void UpdateViewAvatar() => _listAvatar.ForEach(cell => cell.UpdateView());

    public void JumpToAvatar(AvatarCell? cell) => JumpToItem(cell?.Transform);

    /// <summary>Scrolls something of the grid into view.</summary>
    public void JumpToItem(Transform? target)
    {
        if (target is not null)
        {
            // The cells may have been created in this same call to Show, so they need a layout
            // pass before their positions can be scrolled to.
            LayoutGroup.Rebuild(this);
            ScrollRect.ScrollTo(target.Object, JumpSeconds);
        }
    }

    private void InitializeAvatar()
    {
        ClearItem();
        foreach (SetAvatar set in UserItemManager.GetUserItemSO()?.SetAvatars.Where(set => set.Avatars.Count > 0) ?? [])
        {
            SetAvatarCell row = AvatarSetCell(ScrollRect.Content);
            // The row also receives the flat list to add its cells to; nothing in this class adds
            // them, yet the lookup below relies on them.
            row.InitializeAvatar(set, _listAvatar);
            _avatarList.Add(row);
        }

        _oldAvatar = UserItemManager.GetAvatarUserInUse();
        _currentAvatarCell = _listAvatar.Find(cell => cell.AvatarUser.Id == _oldAvatar);
        AvatarImage.ShowAvatar(_oldAvatar);
        foreach (AvatarCell cell in _listAvatar)
        {
            // The cells are new on each rebuild, so the handler is not attached twice.
            cell.OnAvatarClick += OnAvatarClick;
            cell.SetMark(cell == _currentAvatarCell);
        }
    }

    private void ClearItem()
    {
        // Both lists must be emptied with the rows, or the search for the current avatar could
        // find a cell from an earlier showing.
        _avatarList.ForEach(row => row.Hidden().Object.Destroy());
        _avatarList.Clear();
        _listAvatar.Clear();
    }

    /// <summary>
    /// A locked avatar reacts only when its unlock type is Ads; for other types the click is logged
    /// and nothing more happens.
    /// </summary>
    private void OnAvatarClick(AvatarCell cell, Transform place)
    {
        bool isUsable = UserItemManager.IsAvatarCanUse(cell.AvatarUser);
        AnalyticsManager.LogCollectionItemClick(CollectionType.avatars, cell.AvatarUser.Id, isUsable);
        if (isUsable)
        {
            UseAvatar(cell);
        }
        else if (cell.AvatarUser.UnlockType == UnlockType.Ads)
        {
            UnlockAvatarByAd(cell);
        }
    }

    private void UseAvatar(AvatarCell cell)
    {
        // Picking the avatar already in use would otherwise store it, raise the event and bounce
        // the picture again.
        if (cell == _currentAvatarCell)
        {
            return;
        }

        _currentAvatarCell?.SetMark(false);
        _currentAvatarCell = cell;
        cell.SetMark(true);
        AvatarImage.Sprite = cell.AvatarUser.Sprite;
        UserItemManager.SetAvatarUserInUse(cell.AvatarUser.Id);
        OnChangedAvatar?.Invoke();
        // Completing a bounce that is still running keeps two tweens from working on the scale at
        // once. The new one goes from 1 - 0.15 = 0.85 back to 1.
        Tweens.Kill(AvatarImage.Transform, complete: true);
        AvatarImage.Scaled(1 - BounceSize).Transform.TweenScale(1, BounceSeconds).WithEase(Ease.OutBack).InRealTime();
    }

    private void UnlockAvatarByAd(AvatarCell cell)
    {
        // Named before the video, whose events carry it.
        AdsManager.RewardItemId = $"{cell.AvatarUser.Id}";
        AdsManager.ShowRewardVideo(RewardType.avatar_unlock, rewarded =>
        {
            if (rewarded)
            {
                // Stored before the redraw, so that the cells find the avatar unlocked. A video
                // that ends without a reward changes nothing.
                UserItemManager.SetAvatarUserUnlocked(cell.AvatarUser.Id);
                UpdateViewAvatar();
                UseAvatar(cell);
            }
        });
    }
}
