namespace ZelmKeys.UI;

/// <summary>Tells swipes, taps and free drags over its rectangle apart. It follows one finger at a time.</summary>
public sealed class SwipeControl : Component, IDragHandler
{
    /// <summary>The length of the last step, in reference pixels, that makes a release a swipe.</summary>
    private const float MaxSpeed = 50;

    /// <summary>A release nearer than this to the press is a tap.</summary>
    private const float MinDeltaX = 5;

    private int? _pointerId;
    private float _pointerX;
    private float _lastStep;

    public event Action? OnStart;

    /// <summary>How far the finger is to the right of its press.</summary>
    public event Action<float>? OnMove;

    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;

    /// <summary>Where a tap went down.</summary>
    public event Action<Vector2>? OnClick;

    /// <summary>A release that was neither a swipe nor a tap.</summary>
    public event Action? OnStop;

    /// <summary>Switching it forgets the finger, whose release would otherwise be waited for in vain.</summary>
    public bool IsEnabled
    {
        get;
        set => (field, _pointerId) = (value, field == value ? _pointerId : null);
    }

    void IDragHandler.OnGrab(PointerEventData finger)
    {
        if (IsEnabled && _pointerId is null)
        {
            (_pointerId, _pointerX, _lastStep) = (finger.Id, finger.Position.X, 0);
            OnStart?.Invoke();
        }
    }

    void IDragHandler.OnDrag(PointerEventData finger)
    {
        if (finger.Id == _pointerId)
        {
            (_lastStep, _pointerX) = (finger.Position.X - _pointerX, finger.Position.X);
            OnMove?.Invoke(_pointerX - finger.PressPosition.X);
        }
    }

    void IDragHandler.OnLetGo(PointerEventData finger)
    {
        if (finger.Id != _pointerId)
        {
            return;
        }

        _pointerId = null;
        if (_lastStep is >= MaxSpeed or < -MaxSpeed)
        {
            (_lastStep > 0 ? OnSwipeRight : OnSwipeLeft)?.Invoke();
            SoundManager.PlaySound(AudioClip.Load("Audio/Sfx/Swipe"));
        }
        else if (MathF.Abs(finger.Position.X - finger.PressPosition.X) < MinDeltaX)
        {
            OnClick?.Invoke(finger.PressPosition);
            SoundManager.PlayClickSfx();
        }
        else
        {
            OnStop?.Invoke();
        }
    }

    protected override void OnDisable() => _pointerId = null;
}
