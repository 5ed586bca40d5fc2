namespace ZelmKeys.UI;

/// <summary>A button with an identity, a sound and a press that makes it sink.</summary>
public abstract class ButtonBase : Component, IPointerHandler
{
    private const float PressedScale = 0.95f;
    private const float PressSeconds = 0.1f;

    private readonly object _tweenId = new();
    private Vector2 _orginalScale = Vector2.One;
    private bool _isPressed;

    /// <summary>A click while it is enabled.</summary>
    public event Action<ButtonID>? OnClick;

    public ButtonID Id { get; set; }

    /// <summary>The widget that it wraps, on the same object.</summary>
    public required Button Button { get; init; }

    public SFXElement? SFX { get; set; }

    /// <summary>Seconds of real time after a click in which it ignores another.</summary>
    public float BlockDuration { get; set; } = 0.5f;

    public bool PressingEffect { get; set; } = true;

    public bool IsEnabled { get; set; } = true;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (PressingEffect && IsEnabled)
        {
            _isPressed = true;
            ScaleTo(_orginalScale * PressedScale);
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Even a button that was disabled under the finger has to come up again.
        if (_isPressed)
        {
            _isPressed = false;
            ScaleTo(_orginalScale);
        }
    }

    public virtual void SetEnabled(bool isEnable) => Button.Interactable = IsEnabled = isEnable;

    protected override void Wake()
    {
        _orginalScale = Object.Get<AnimatedUIZoom>()?.EndScale ?? Transform.LocalScale;
        Button.Clicked += HandleClick;
    }

    protected abstract void HandleClick();

    protected void InvokeOnClick()
    {
        if (IsEnabled)
        {
            OnClick?.Invoke(Id);
        }
    }

    // In real time, so that the buttons of the pause screen answer too.
    private void ScaleTo(Vector2 scale)
    {
        Tweens.Kill(_tweenId);
        Transform.TweenScale(scale, PressSeconds).WithId(_tweenId).InRealTime();
    }
}
