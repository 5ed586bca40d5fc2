namespace ZelmKeys.Engine.Widgets;

/// <summary>
/// Turns a window on and off: its object fades in real time, and is inactive while it is off. Build it with its object
/// inactive, or turn it on.
/// </summary>
public sealed class WindowToggle : Component
{
    /// <summary>A window that is faded out entirely would let a second click through in its first frame.</summary>
    private const float FaintestAlpha = 0.01f;
    private const float ShrunkScale = 0.85f;

    /// <summary>Raised when it is turned on, once its object is active.</summary>
    public event Action? TurnedOn;

    public event Action? TurnedOff;

    /// <summary>On the same object.</summary>
    public required CanvasGroup Group { get; init; }

    /// <summary>A part that also pops up to its size, such as a popup's panel.</summary>
    public Transform? Body { get; set; }

    public float Seconds { get; set; } = 0.2f;

    public bool IsOn { get; private set; }

    /// <summary>Shows the window. It raises the event even when it is on already, but does not fade in again.</summary>
    public void TurnOn()
    {
        if (!IsOn || !Object.IsActive)
        {
            Tweens.Kill(this);
            Group.Alpha = Object.IsActive ? Math.Max(Group.Alpha, FaintestAlpha) : FaintestAlpha;
            Group.TweenAlpha(1, Seconds).WithId(this).InRealTime();
            Body?.LocalScale = new Vector2(ShrunkScale);
            Body?.TweenScale(1, Seconds * 1.5f).WithEase(Ease.OutBack).WithId(this).InRealTime();
        }

        IsOn = Group.Interactable = true;
        SetActive(true);
        TurnedOn?.Invoke();
    }

    /// <summary>Hides the window. Its controls are dead at once, so that nothing is clicked twice while it fades.</summary>
    public void TurnOff()
    {
        if (!IsOn)
        {
            return;
        }

        IsOn = Group.Interactable = false;
        Tweens.Kill(this);
        Group.TweenAlpha(0, Seconds).WithId(this).InRealTime().OnComplete(() => SetActive(false));
        Body?.TweenScale(ShrunkScale, Seconds).WithEase(Ease.InQuad).WithId(this).InRealTime();
        TurnedOff?.Invoke();
    }
}
