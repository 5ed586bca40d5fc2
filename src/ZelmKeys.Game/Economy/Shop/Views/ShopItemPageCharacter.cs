namespace ZelmKeys.Economy;

/// <summary>The older shop's page of cats, which are tried on whichever of the two on the stage is selected.</summary>
public sealed class ShopItemPageCharacter : ShopItemPage
{
    private const string AutoSwitchKey = "shop_auto_switch";

    // In seconds of real time.
    private const float AutoSwitchDelay = 1;
    private const float ActionInterval = 3;

    private Routine? _actions;

    public static event Action? OnSwipeStartEvent;

    public static event Action? OnSwipeStopEvent;

    /// <summary>Carries the finger's distance from where it went down.</summary>
    public static event Action<float>? OnSwipeMoveEvent;

    /// <summary>The listener slides that side to the middle, and then says whether it was the left.</summary>
    public static event Action<CatIndex, Action<bool>>? OnCharacterSwitch;

    public required SwipeControl SwipeControl { get; init; }

    public required Transform LeftTouchSide { get; init; }

    public required Transform RightTouchSide { get; init; }

    public required SceneObject LeftArrow { get; init; }

    public required SceneObject RightArrow { get; init; }

    public CatIndex SelectedCat { get; private set; } = CatIndex.None;

    private CatSkinSetup? SelectedSkin => CatSkinSetup.OnStage(SelectedCat == CatIndex.Left);

    public override void Show()
    {
        base.Show();
        SwipeControl.IsEnabled = true;
        _actions?.Stop();
        _actions = StartRoutine(PlayIdleActions());
        SwitchTo(isLeft: SelectedCat != CatIndex.Right, invokeEvent: true);
        if (!Prefs.GetBool(AutoSwitchKey))
        {
            // Shows the player, once, that there are two sides.
            Prefs.SetBool(AutoSwitchKey, true);
            After(Wait.RealSeconds(AutoSwitchDelay), SelectRight);
        }
    }

    public override void Hide()
    {
        base.Hide();
        SwipeControl.IsEnabled = false;
        StopAllRoutines();
    }

    public override void OnShopClose()
    {
        base.OnShopClose();
        SelectedCat = CatIndex.None;
    }

    public void SelectLeft() => SwitchToLeft(invokeEvent: true);

    public void SelectRight() => SwitchToRight(invokeEvent: true);

    /// <param name="invokeEvent">Whether the stage is asked to bring that side to the middle.</param>
    public void SwitchToLeft(bool invokeEvent) => SwitchTo(isLeft: true, invokeEvent);

    /// <inheritdoc cref="SwitchToLeft" path="/param"/>
    public void SwitchToRight(bool invokeEvent) => SwitchTo(isLeft: false, invokeEvent);

    /// <summary>Shows the arrow that leads to the other side.</summary>
    public void ShowArrowAnimation(bool isLeft)
    {
        LeftArrow.SetActive(!isLeft);
        RightArrow.SetActive(isLeft);
    }

    protected override void OnSelectItem(ShopItemView view)
    {
        base.OnSelectItem(view);
        if (view is not CharacterItemView { ShowAnimationPreview: true, Item: CharacterData character } cell)
        {
            SoundManager.PlayClickSfx();
            return;
        }

        // Against what the stage shows, not what is stored: trying a cat on stores nothing.
        if (SelectedSkin?.CharacterAnim.CatSkinData?.Id != character.Id)
        {
            TryOn(character);
        }

        cell.PlayRandomAction();
    }

    protected override void OnItemUnlock(ShopItemData item)
    {
        base.OnItemUnlock(item);
        if (item is CharacterData character)
        {
            TryOn(character);
        }
    }

    protected override void OnEnable()
    {
        SwipeControl.OnClick += OnCharacterClick;
        SwipeControl.OnStart += OnSwipeStart;
        SwipeControl.OnMove += OnSwipeMove;
        SwipeControl.OnStop += OnSwipeStop;
        SwipeControl.OnSwipeLeft += SelectRight;
        SwipeControl.OnSwipeRight += SelectLeft;
    }

    protected override void OnDisable()
    {
        SwipeControl.OnClick -= OnCharacterClick;
        SwipeControl.OnStart -= OnSwipeStart;
        SwipeControl.OnMove -= OnSwipeMove;
        SwipeControl.OnStop -= OnSwipeStop;
        SwipeControl.OnSwipeLeft -= SelectRight;
        SwipeControl.OnSwipeRight -= SelectLeft;
    }

    private static void OnSwipeStart() => OnSwipeStartEvent?.Invoke();

    private static void OnSwipeMove(float distance) => OnSwipeMoveEvent?.Invoke(distance);

    private void OnSwipeStop()
    {
        OnSwipeStopEvent?.Invoke();
        SwitchTo(isLeft: !(CharacterStaging.Current?.GetCharacterGroupPositionX() < 0), invokeEvent: true);
    }

    private void OnCharacterClick(Vector2 point)
    {
        if (LeftTouchSide.WorldRect.Contains(point))
        {
            SelectLeft();
        }
        else if (RightTouchSide.WorldRect.Contains(point))
        {
            SelectRight();
        }
    }

    private void SwitchTo(bool isLeft, bool invokeEvent)
    {
        SelectedCat = isLeft ? CatIndex.Left : CatIndex.Right;
        MarkSelected(ShopManager.GetCurrentCharacter(isLeft));
        ShowArrowAnimation(isLeft);

        // Also for the side that was selected already: a drag may have left it off the middle.
        if (invokeEvent)
        {
            OnCharacterSwitch?.Invoke(SelectedCat, ShowArrowAnimation);
        }
    }

    private void TryOn(CharacterData character) => SelectedSkin?.SetCatSkin(character, skipEffect: false);

    private IEnumerator<Wait> PlayIdleActions()
    {
        while (true)
        {
            yield return Wait.RealSeconds(ActionInterval);
            List<CharacterItemView> awake = [.. ListItems.OfType<CharacterItemView>().Where(view => view.ShowAnimationPreview)];
            awake.ElementAtOrDefault(Host.Random.Next(awake.Count))?.PlayRandomAction();
        }
    }
}
