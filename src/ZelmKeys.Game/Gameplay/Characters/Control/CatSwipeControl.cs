namespace ZelmKeys.Gameplay;

/// <summary>The touch area over one half of the screen. The first finger on it owns it, and any finger drags its singer.</summary>
public sealed class CatSwipeControl : Component, IDragHandler
{
    private const int UnPressedID = -999;
    private const float PlacementDelay = 0.1f;

    /// <summary>How far outside the mouth the interaction area lies, in reference pixels.</summary>
    private const float OffsetXFromCat = 25;

    private int _registeredPointerID = UnPressedID;

    /// <summary>With the movement in reference pixels.</summary>
    public static event Action<Vector2>? OnPointerLeftMove;

    public static event Action<Vector2>? OnPointerRightMove;

    public static event Action? OnPointerLeftDown;

    public static event Action? OnPointerRightDown;

    public static event Action? OnPointerLeftUp;

    public static event Action? OnPointerRightUp;

    /// <summary>While it is off, neither half raises anything.</summary>
    public static bool IsEnabled { get; set; } = true;

    /// <summary>The latest press on the left half, until that half is released.</summary>
    public static PointerEventData? LeftTouch { get; private set; }

    public static PointerEventData? RightTouch { get; private set; }

    public required SwipeType SwipeType { get; init; }

    public required CatEatableAwareness Cat { get; init; }

    /// <summary>A small area that is kept on the singer before and after play.</summary>
    public required Transform CatInteractionRect { get; init; }

    public CatSwipeControl? OtherSwipe { get; set; }

    /// <summary>How far the finger that went down in the interaction area has travelled; null when there is none.</summary>
    public float? InteractionLength { get; private set; }

    private bool IsLeft => SwipeType == SwipeType.Left;

    /// <summary>Subscribes to the events of one half.</summary>
    public static void Listen(SwipeType half, Action down, Action up, Action<Vector2>? move = null)
    {
        if (half == SwipeType.Left)
        {
            OnPointerLeftDown += down;
            OnPointerLeftUp += up;
            OnPointerLeftMove += move;
        }
        else
        {
            OnPointerRightDown += down;
            OnPointerRightUp += up;
            OnPointerRightMove += move;
        }
    }

    public static void StopListening(SwipeType half, Action down, Action up, Action<Vector2>? move = null)
    {
        if (half == SwipeType.Left)
        {
            OnPointerLeftDown -= down;
            OnPointerLeftUp -= up;
            OnPointerLeftMove -= move;
        }
        else
        {
            OnPointerRightDown -= down;
            OnPointerRightUp -= up;
            OnPointerRightMove -= move;
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (CatInteractionRect.Object.IsActive && CatInteractionRect.WorldRect.Contains(eventData.Position))
        {
            InteractionLength = 0;
        }

        if (!IsEnabled)
        {
            return;
        }

        if (_registeredPointerID == UnPressedID && eventData.Id != OtherSwipe?._registeredPointerID)
        {
            _registeredPointerID = eventData.Id;
        }

        SetTouch(eventData);
        (IsLeft ? OnPointerLeftDown : OnPointerRightDown)?.Invoke();
    }

    public void OnDrag(PointerEventData eventData)
    {
        InteractionLength += eventData.Delta.Length();
        if (IsEnabled)
        {
            (IsLeft ? OnPointerLeftMove : OnPointerRightMove)?.Invoke(eventData.Delta);
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        InteractionLength = null;
        if (IsEnabled && (_registeredPointerID == eventData.Id || _registeredPointerID == UnPressedID))
        {
            _registeredPointerID = UnPressedID;
            SetTouch(null);
            (IsLeft ? OnPointerLeftUp : OnPointerRightUp)?.Invoke();
        }
    }

    protected override void OnEnable() => StatesManager.OnGameStateChanged += OnGameStateChanged;

    protected override void OnDisable() => StatesManager.OnGameStateChanged -= OnGameStateChanged;

    private void SetTouch(PointerEventData? touch) => _ = IsLeft ? LeftTouch = touch : RightTouch = touch;

    private void OnGameStateChanged(GameState state)
    {
        CatInteractionRect.Object.SetActive(StatesManager.Instance.IsInPreparationPhases());
        InteractionLength = null;
        After(Wait.Seconds(PlacementDelay), UpdateRectPositionBasedOnCat);
    }

    private void UpdateRectPositionBasedOnCat() =>
        CatInteractionRect.ScreenPosition = Cat.EatPosition.ScreenPosition + new Vector2(IsLeft ? -OffsetXFromCat : OffsetXFromCat, 0);
}
