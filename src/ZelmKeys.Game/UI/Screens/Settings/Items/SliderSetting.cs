/*
 * Edits a number with a slider, keeping a saved and a temporary value. A move of the slider is cut
 * in OnValueChanged, while Reload and ShowDefault pass through Show, which keeps the value as it
 * was given.
 */
using System.Globalization;

namespace ZelmKeys.UI;

/// <summary>A number, chosen on a slider and cut to two decimals, or to none.</summary>
public sealed class SliderSetting : SettingBase
{
    /// <summary>A smaller change is not worth saving.</summary>
    private const float EpsilonChange = 0.01f;

    private float _tempValue;
    private float _savedValue;

    public required Slider Slider
    {
        get;
        init => (field = value).ValueChanged += OnValueChanged;
    }

    public required Label Value { get; init; }

    public bool IsInt { get; init; }

    public string Format { get; init; } = "0.00";

    /// <summary>
    /// Whole numbers are compared by their floor, so 3.2 and 3.9 count as the same, while 3.9 and
    /// 4.0 differ.
    /// </summary>
    protected override bool IsChanged =>
        IsInt ? MathF.Floor(_savedValue) != MathF.Floor(_tempValue) : MathF.Abs(_savedValue - _tempValue) >= EpsilonChange;

    public override void Reload()
    {
        _savedValue = IsInt ? SettingManager.GetInt(Key) : SettingManager.GetFloat(Key);
        Show(_savedValue);
    }

    protected override void ShowDefault() => Show(SettingManager.GetFloatDefault(Key));

    protected override void Store()
    {
        _savedValue = _tempValue;
        if (IsInt)
        {
            SettingManager.SetInt(Key, (int)MathF.Floor(_tempValue));
        }
        else
        {
            SettingManager.SetFloat(Key, _tempValue);
        }
    }

    private void Show(float value)
    {
        Slider.Value = value;
        // Has to follow the slider: if that reports the new value, OnValueChanged cuts 0.125 to
        // 0.12, and this call puts 0.125 back.
        SetTemporary(value);
    }

    // In single precision: in double, 0.52f times 100 falls short of 52.
    private void OnValueChanged(float value) => SetTemporary(MathF.Floor(value * 100) / 100);

    private void SetTemporary(float value)
    {
        _tempValue = value;
        Value.Text = value.ToString(Format, CultureInfo.InvariantCulture);
    }
}
