/*
 * Reacts to static events of the inventory screen, the touch boxes and dragging, and stays idle
 * until CharacterStaging has handed over the InventoryScreen. OnPadChange stages the pad tab and
 * highlights the selected singer; SwitchPad then changes the selection on the screen and moves the
 * highlight. OnPadClose ends the tab but leaves the singers modelling, and only Dismiss, called by
 * CharacterStaging when the screen closes, gives them their bodies back.
 */
namespace ZelmKeys.Core;

/// <summary>Shows which singer the pad screen is choosing for: that one stands in the spotlight, and the other is dimmed.</summary>
public sealed class PadSelection : Component
{
    /// <summary>World units above the singers.</summary>
    private const float SpotlightHeight = 1.6f;

    // In seconds.
    private const float SpotlightMoveTime = 0.4f;
    private const float SwitchLockTime = 0.3f;

    private static readonly Color ColorHider = Color.Hex("#8880B8");

    private bool _isTabPad;
    private bool _isSwitchPad;
    /// <summary>
    /// Set by the first staging and kept from then on, so a tab change before it runs the callback
    /// without dimming singers that were never staged.
    /// </summary>
    private bool _hasStagedTab;

    public required PadInitiation LeftPad { get; init; }

    public required PadInitiation RightPad { get; init; }

    /// <summary>Unmirrored, they point to the left singer.</summary>
    public required Transform Arrows { get; init; }

    public required Transform Spotlight { get; init; }

    /// <summary>The touch boxes that switch between the singers.</summary>
    public required IReadOnlyList<SceneObject> BoxColisions { get; init; }

    /// <summary>The singers' bodies for play, which are off while they model.</summary>
    public required IReadOnlyList<SceneObject> LogicBody { get; init; }

    /// <summary>Known once it has opened.</summary>
    internal InventoryScreen? InventoryScreen { get; set; }

    public void OnPadClose(Action? actionDone)
    {
        // Both singers are dimmed here. The touch boxes stay active, but SwitchPad ignores them
        // once the tab flag is off.
        ShowPads(left: false, right: false);
        SetTabPad(false);
        actionDone?.Invoke();
    }

    /// <summary>Makes the singers ready for play again.</summary>
    internal void Dismiss()
    {
        SetTabPad(false);
        SetModelling(false);
        ShowPads(left: true, right: true);
    }

    protected override void OnEnable()
    {
        InventoryScreen.OnChangePad += OnPadChange;
        InventoryScreen.OnChangeTab += OnChangeTab;
        PadCharacterAnimation.OnChangePad += OnPadChange;
        ArrowButton.OnClickAction += SwitchPad;
        DragController.OnChangeSelectedPad += SwitchPad;
    }

    protected override void OnDisable()
    {
        // The events are static, so each subscription in OnEnable needs its counterpart here; one
        // left over would keep this component alive and reacting.
        InventoryScreen.OnChangePad -= OnPadChange;
        InventoryScreen.OnChangeTab -= OnChangeTab;
        PadCharacterAnimation.OnChangePad -= OnPadChange;
        ArrowButton.OnClickAction -= SwitchPad;
        DragController.OnChangeSelectedPad -= SwitchPad;
    }

    private void OnPadChange()
    {
        if (StatesManager.Instance.GameState != GameState.Shop || InventoryScreen is not { } screen)
        {
            return;
        }

        AnalyticsManager.AdsLocation = AdsLocation.shop;
        _hasStagedTab = true;
        SetTabPad(true);
        SetModelling(true);
        // The height and duration match those with which CharacterStaging lifts the singers, so
        // everything arrives together.
        float y = CharacterStaging.CatYInShop;
        Arrows.TweenY(y, CharacterStaging.MoveTime);
        Spotlight.TweenY(y + SpotlightHeight, CharacterStaging.MoveTime);
        foreach (SceneObject box in BoxColisions)
        {
            box.Transform.TweenY(y, CharacterStaging.MoveTime);
        }

        Highlight(screen.TypePadSelector);
    }

    private void OnChangeTab(Action? actionDone)
    {
        if (_hasStagedTab)
        {
            OnPadClose(actionDone);
        }
        else
        {
            actionDone?.Invoke();
        }
    }

    private void SwitchPad(TypeButton typeButton)
    {
        if (!_isTabPad || _isSwitchPad || InventoryScreen is not { } screen)
        {
            return;
        }

        // Locks out further switches for 0.3 seconds, so a touch and a drag reported close
        // together count once.
        _isSwitchPad = true;
        After(Wait.RealSeconds(SwitchLockTime), () => _isSwitchPad = false);
        SFXManager.PlaySFX(AudioEvent.ButtonMedium);
        if (typeButton != TypeButton.None)
        {
            // The arrow toggles while a singer's box selects that singer: with Man selected, Arrow
            // gives Woman, and with Woman selected it gives Man. TypeButton.None skips this and
            // keeps the selection, yet still takes the lock and calls ChangePad.
            bool toMan = typeButton == TypeButton.Man || (typeButton == TypeButton.Arrow && screen.TypePadSelector != TypePad.Man);
            screen.SetTypePadSelector(toMan ? TypePad.Man : TypePad.Woman);
            Highlight(screen.TypePadSelector);
        }

        screen.ChangePad();
    }

    private void Highlight(TypePad slot)
    {
        bool isLeft = slot == TypePad.Man;
        Arrows.LocalScale = new Vector2(isLeft ? 1 : -1, 1);
        Spotlight.TweenX((isLeft ? LeftPad : RightPad).Transform.X, SpotlightMoveTime);
        ShowPads(isLeft, !isLeft);
    }

    private void ShowPads(bool left, bool right)
    {
        // ChangeStausPad takes a hide flag, hence the negation. Highlight shows exactly one
        // singer, Dismiss both and OnPadClose neither.
        LeftPad.ChangeStausPad(isHide: !left, ColorHider);
        RightPad.ChangeStausPad(isHide: !right, ColorHider);
    }

    private void SetTabPad(bool isTabPad)
    {
        // The flag and the visuals change together, so switching works only while arrows and
        // spotlight are shown.
        _isTabPad = isTabPad;
        Arrows.Object.SetActive(isTabPad);
        Spotlight.Object.SetActive(isTabPad);
    }

    private void SetModelling(bool isModelling)
    {
        // Touch boxes and play bodies are always in opposite states; staging without a later
        // Dismiss would leave the singers without bodies in play.
        foreach (SceneObject box in BoxColisions)
        {
            box.SetActive(isModelling);
        }

        foreach (SceneObject body in LogicBody)
        {
            body.SetActive(!isModelling);
        }
    }
}
