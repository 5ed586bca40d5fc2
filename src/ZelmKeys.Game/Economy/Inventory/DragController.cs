namespace ZelmKeys.Economy;

/// <summary>A sideways swipe over the pad screen selects the singer on that side.</summary>
public sealed class DragController : Component, IDragHandler
{
    /// <summary>In reference pixels.</summary>
    private const float SwipeThreshold = 100;

    private Vector2 _fingerDownPosition;

    public static event Action<TypeButton>? OnChangeSelectedPad;

    public void OnGrab(PointerEventData eventData) => _fingerDownPosition = eventData.Position;

    public void OnDrag(PointerEventData eventData)
    {
        Vector2 swipe = eventData.Position - _fingerDownPosition;
        if (swipe.Length() > SwipeThreshold && Math.Abs(swipe.X) > Math.Abs(swipe.Y))
        {
            // The listener selects the place: it may refuse, and the spotlight must stay on the place that is chosen for.
            OnChangeSelectedPad?.Invoke(swipe.X > 0 ? TypeButton.Woman : TypeButton.Man);
            _fingerDownPosition = eventData.Position;
        }
    }
}
