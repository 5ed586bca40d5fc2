/*
 * Handles the clicks, the selected look and the lock of one tab. An accepted click marks the item
 * as selected, tells the bar so that the former one is unselected, and passes the ID on to
 * CanvasMenuGameplay. SetSelected and SetUnSelected both draw through ShowLook. The lock is read
 * again when the item is enabled or unselected and at each change of game state, so it follows the
 * player's progress.
 */
namespace ZelmKeys.UI;

/// <summary>One button of the navigation bar. Those of the halls and the ranking are locked for beginners.</summary>
public sealed class NavigationMenuBarItem : StateFollower
{
    private const float SelectedIconLift = 20;
    private const float BlockSeconds = 1;

    private static readonly GameState[] GameStateSelect =
        [GameState.Home, GameState.ActionPhase, GameState.Shop, GameState.SelectSong, GameState.LeaderBoard, GameState.Stage];

    private bool _isBlocked;

    public required ButtonID ButtonID { get; init; }

    /// <summary>Set by the bar that holds it.</summary>
    public NavigationMenuBar? MenuBar { get; set; }

    public required Image ImageBackground { get; init; }

    public required Image IconImage { get; init; }

    public required Color SelectedColor { get; init; }

    public required Color UnSelectedColor { get; init; }

    public required ButtonExtended Button { get; init; }

    public required Label TabName { get; init; }

    public CanvasGroup? LockObject { get; init; }

    public IReadOnlyList<GraphicState> GraphicStates { get; init; } = [];

    public void ItemClicked()
    {
        // A click is dropped in a state outside the list, such as Settings, while the block of an
        // earlier click lasts, or when this tab is already the selected one.
        if (!GameStateSelect.Contains(States.GameState) || _isBlocked || MenuBar?.GetNavigationItem() == this)
        {
            return;
        }

        _isBlocked = true;
        SetSelected();
        // SetSelected changes only this item, so the bar has to be told for the former tab to lose
        // its look.
        MenuBar?.ResetItem(this);
        CanvasMenuGameplay.Instance.OnButtonClicked(ButtonID);
        // Started after SetSelected, which stops the item's routines. The block is counted in real
        // seconds.
        After(Wait.RealSeconds(BlockSeconds), ResetItem);
    }

    public void SetSelected()
    {
        ShowLook(isSelected: true);
        StopAllRoutines();
    }

    public void SetUnSelected()
    {
        ShowLook(isSelected: false);
        OnHomeState();
    }

    /// <summary>Lets it be clicked again.</summary>
    public void ResetItem() => _isBlocked = false;

    public void SetActiveGraphicState(bool isActive) => GraphicStates.SetState(isActive);

    /// <summary>Brings its lock up to date, if it is an item that has one.</summary>
    public void OnHomeState()
    {
        // Each check tests the ID itself, so at most one of them acts, and tabs without a lock
        // keep their button as it was built.
        CheckRankingUnlock();
        CheckStageUnlock();
    }

    public void CheckRankingUnlock()
    {
        if (ButtonID == ButtonID.LeaderBoard)
        {
            SetUnlocked(LeaderboardButton.IsRankingOpen);
        }
    }

    public void CheckStageUnlock()
    {
        if (ButtonID == ButtonID.Stage)
        {
            SetUnlocked(ConcertHallContainer.HasReachedThreshold);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnHomeState();
    }

    protected override void OnGameStateChanged(GameState state) => OnHomeState();

    private void ShowLook(bool isSelected)
    {
        ImageBackground.Enabled = isSelected;
        TabName.SetActive(isSelected);
        SetActiveGraphicState(isSelected);
        // The position is set, not added to: 20 up when selected and 0 when not, so repeated calls
        // don't move the icon further.
        IconImage.Transform.LocalPosition = new Vector2(0, isSelected ? SelectedIconLift : 0);
        IconImage.Color = isSelected ? SelectedColor : UnSelectedColor;
    }

    private void SetUnlocked(bool isUnlocked)
    {
        // A missing lock icon is skipped, but the button still follows the unlock state.
        LockObject?.Alpha = isUnlocked ? 0 : 1;
        LockObject?.SetActive(!isUnlocked);
        Button.Interactable = isUnlocked;
    }
}
