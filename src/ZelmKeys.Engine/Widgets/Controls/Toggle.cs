namespace ZelmKeys.Engine.Widgets;

/// <summary>A switch that a click turns over.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn != value)
            {
                SetIsOnWithoutNotify(value);
                ValueChanged?.Invoke(value);
            }
        }
    }

    /// <summary>Draws the state. It is called on every change, silent ones too.</summary>
    public Action<bool>? Look { get; init; }

    public void SetIsOnWithoutNotify(bool isOn)
    {
        _isOn = isOn;
        Look?.Invoke(isOn);
    }

    protected override void Wake() => Look?.Invoke(_isOn);

    protected override void OnClick(PointerEventData eventData) => IsOn = !IsOn;
}
