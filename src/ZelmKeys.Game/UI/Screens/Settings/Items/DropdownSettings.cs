/*
 * Edits an index through a dropdown and keeps a saved and a temporary copy of it. Reload sets both
 * from the settings, a choice changes only the temporary one, and Store makes them equal again.
 */
namespace ZelmKeys.UI;

/// <summary>A setting whose value is the index of one of its options.</summary>
public sealed class DropdownSettings : SettingBase
{
    private const float ItemSize = Theme.TouchHeight;
    private const float Margin = Theme.Gap;
    private const int LeastRows = 2;

    private Action<int>? _onSettingChanged;
    private int _tempValue;
    private int _savedValue;

    public required Dropdown Dropdown
    {
        get;
        init => (field = value).ValueChanged += OnValueChanged;
    }

    protected override bool IsChanged => _tempValue != _savedValue;

    public int GetValue() => SettingManager.GetInt(Key);

    /// <summary>Tells the listener of every temporary choice.</summary>
    public void SetListener(Action<int>? listener) => _onSettingChanged = listener;

    public override void Reload()
    {
        Dropdown.Options = SettingManager.GetDropdownOptions(Key);
        // Leaves room for at least two rows: one option gives 2 * ItemSize + 2 * Margin, five give
        // 5 * ItemSize + 2 * Margin.
        Dropdown.ListHeight = (ItemSize * Math.Max(LeastRows, Dropdown.Options.Count)) + (2 * Margin);
        Dropdown.SetValueWithoutNotify(_tempValue = _savedValue = GetValue());
    }

    protected override void ShowDefault()
    {
        int index = SettingManager.GetIntDefault(Key);
        // Set silently and then reported by hand, so the listener hears of the default exactly
        // once, even if it was already chosen.
        Dropdown.SetValueWithoutNotify(index);
        OnValueChanged(index);
    }

    protected override void Store() => SettingManager.SetInt(Key, _savedValue = _tempValue);

    private void OnValueChanged(int index)
    {
        _tempValue = index;
        _onSettingChanged?.Invoke(index);
    }
}
