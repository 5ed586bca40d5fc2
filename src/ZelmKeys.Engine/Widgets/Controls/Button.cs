namespace ZelmKeys.Engine.Widgets;

/// <summary>A rectangle that can be clicked. It has no look of its own.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    /// <summary>A click by a key that stands for the button.</summary>
    public void Click()
    {
        if (IsUsable)
        {
            Clicked?.Invoke();
        }
    }

    protected override void OnClick(PointerEventData eventData) => Clicked?.Invoke();
}
