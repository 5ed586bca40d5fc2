/*
 * Governs the canvas behind the home screen that holds the hall's tap area, its plate and the
 * singers. The canvas is enabled only in the Home state with no tutorial playing.
 * ConcertHallActionCanvas deactivates this component while the concert menu is open and activates
 * it again afterwards, which runs OnEnable anew.
 */
namespace ZelmKeys.Events;

/// <summary>What can be pressed on the home stage: the hall, its name plate, the singers and their side menus.</summary>
public sealed class ConcertCharacterCanvas : Component
{
    public required Canvas Canvas { get; init; }

    public required AnimatedUI LeftActionMenu { get; init; }

    public required AnimatedUI RightActionMenu { get; init; }

    /// <summary>
    /// Left stands for TypePad.Man and right for TypePad.Woman. The press is logged only when that
    /// side has a pad in use.
    /// </summary>
    public static void ChangeCharacterAction(bool isLeft)
    {
        TypePad side = isLeft ? TypePad.Man : TypePad.Woman;
        ConcertHallActionCanvas.Instance.CloseCharacterMenu();
        CanvasMenuGameplay.Instance.OpenInventory(side, focus: true);
        if (ItemInventoryManager.GetPadInUse(side) is { } pad)
        {
            AnalyticsManager.LogHomePadActionClick(isLeft, pad.Name);
        }
    }

    public void ShowActions(bool isLeft)
    {
        (isLeft ? LeftActionMenu : RightActionMenu).Appear();
        (isLeft ? RightActionMenu : LeftActionMenu).Disappear();
    }

    public void Hide()
    {
        LeftActionMenu.Disappear();
        RightActionMenu.Disappear();
    }

    protected override void Wake()
    {
        LeftActionMenu.SetDisappear();
        RightActionMenu.SetDisappear();
    }

    protected override void OnEnable()
    {
        // The event reports only later changes, so the current state is applied by hand first.
        OnGameStateChanged(StatesManager.Instance.GameState);
        StatesManager.OnGameStateChanged += OnGameStateChanged;
    }

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void OnGameStateChanged(GameState state) =>
        Canvas.Enabled = state == GameState.Home && !TutorialManager.IsPlayingTutorial();
}
