namespace ZelmKeys.UI;

/// <summary>Passes on the first click of a group of buttons, and ignores the others until it is released.</summary>
public sealed class ButtonManager : Component
{
    /// <summary>Seconds of real time.</summary>
    private const float TimeToResetClick = 0.5f;

    private Routine? _release;
    private bool _isButtonClicked;

    public event Action<ButtonID>? OnButtonClicked;

    public IReadOnlyList<ButtonBase> Buttons { get; init; } = [];

    /// <summary>Whether it releases itself. It cannot once its object has gone inactive: reset it on showing again.</summary>
    public bool AutoResetClicksInTime { get; set; } = true;

    /// <summary>A click from code.</summary>
    /// <returns>False when it was ignored.</returns>
    public bool PublicButtonClicked(ButtonID id)
    {
        if (_isButtonClicked)
        {
            return false;
        }

        _isButtonClicked = true;
        _release = AutoResetClicksInTime ? After(Wait.RealSeconds(TimeToResetClick), ResetClicks) : null;
        OnButtonClicked?.Invoke(id);
        return true;
    }

    public void ResetClicks()
    {
        // Left running, the timer would cut the next click's guard short.
        _release?.Stop();
        _isButtonClicked = false;
    }

    protected override void Wake()
    {
        foreach (ButtonBase button in Buttons)
        {
            button.OnClick += id => PublicButtonClicked(id);
        }
    }
}
