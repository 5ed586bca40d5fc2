namespace ZelmKeys.Economy;

/// <summary>A touch box on the stage that switches the pad screen's singer, once for each press.</summary>
public sealed class ArrowButton : Component, IPointerHandler
{
    private bool _isClick;

    public static event Action<TypeButton>? OnClickAction;

    public required TypeButton TypeButton { get; init; }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!_isClick)
        {
            _isClick = true;
            OnClickAction?.Invoke(TypeButton);
        }
    }

    public void OnPointerUp(PointerEventData eventData) => _isClick = false;

    protected override void OnEnable() => _isClick = false;
}
