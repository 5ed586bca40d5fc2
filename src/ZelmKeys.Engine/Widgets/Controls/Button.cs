namespace ZelmKeys.Engine.Widgets;

/// <summary>A rectangle that can be clicked. It has no look of its own.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    protected override void OnClick(PointerEventData eventData) => Clicked?.Invoke();
}
