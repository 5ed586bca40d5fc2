/*
 * Lists the halls while the game is in the stage state, and hides when it leaves that state. The
 * list counts from the top and the journey from the bottom, so indices are mirrored between the
 * two. Show reloads the cells from the stored progress, then scrolls to the hall being built.
 */
namespace ZelmKeys.Events;

/// <summary>The journey's halls, from the first at the bottom to the last at the top.</summary>
public sealed class ConcertHallScreen : Singleton<ConcertHallScreen>, IListSource, IBackPressListener
{
    private const float SettleSeconds = 0.25f;

    public required Canvas Canvas { get; init; }

    public required ConcertHallContainer Owner { get; init; }

    public required IReadOnlyList<AnimatedUI> AnimatedUI { get; init; }

    public required RecyclingList ListConcertHalls { get; init; }

    private int LastIndex => Owner.GetListConcertHalls().Count - 1;

    public static void OnBack() => StatesManager.Instance.ChangeToHome(resetGame: false);

    public static void OnInfoButtonClick() => PopupManager.ShowConcertCoreLoopPopup(null);

    public void Show()
    {
        // The navigation bar asks too, after the change of state has already shown it.
        if (Canvas.Enabled)
        {
            return;
        }

        // The popup receives the callback that marks the introduction as shown; until that has
        // run, it comes up at each opening.
        if (!ConcertCoreLoopPopup.IsShownCoreLoopConcert())
        {
            PopupManager.ShowConcertCoreLoopPopup(ConcertCoreLoopPopup.SetShownCoreLoopConcertTutorial);
        }

        AnimatedUI.Appear();
        Canvas.Enabled = true;
        ListConcertHalls.Source = this;
        ListConcertHalls.ReloadData();
        ScrollToCurrentHall();
    }

    public int GetNumberOfCells() => LastIndex + 1;

    public float GetCellViewSize(int dataIndex) => ConcertHallCellLayout.Height;

    public ListCell GetCellView(int dataIndex)
    {
        ConcertHall cell = ListConcertHalls.GetCellView(() => ConcertHallCellLayout.Build(Owner));
        // With 5 halls, data index 0 is the hall at index 4, and data index 4 is the first hall.
        cell.SetHallIndex(LastIndex - dataIndex);
        // The index must be set first, as both this test and UpdateUI read it.
        cell.UpdateUI(unlock: cell.ConcertHallIndex <= Owner.Progress.GetCompletedConcertHallNumber());
        return cell;
    }

    public bool OnBackPress()
    {
        OnBack();
        return false;
    }

    protected override void WakeInstance() => Hide();

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    /// <summary>
    /// The event is static, so a handler left on it would keep this screen alive and reacting.
    /// </summary>
    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Stage)
        {
            Show();
        }
        else if (Canvas.Enabled)
        {
            Hide();
        }
    }

    private void Hide()
    {
        AnimatedUI.SetDisappear();
        Canvas.Enabled = false;
    }

    /// <summary>Settles on the hall being built with a short slide from the one below it.</summary>
    private void ScrollToCurrentHall()
    {
        // With 5 halls and 2 completed, the target is 2. With all 5 completed the sum gives -1,
        // which is raised to 0, the last hall.
        int target = Math.Max(LastIndex - Owner.Progress.GetCompletedConcertHallNumber(), 0);
        // Starts at the cell below, here 3, shifted by half a cell. For the first hall there is
        // none below, so it starts on the target itself and nothing slides.
        ListConcertHalls.JumpToDataIndex(Math.Min(target + 1, LastIndex), cellOffset: target < LastIndex ? -0.5f : 0);
        ListConcertHalls.JumpToDataIndex(target, seconds: SettleSeconds);
    }
}
