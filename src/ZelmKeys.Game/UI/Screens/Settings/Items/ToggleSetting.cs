/*
 * Uses the switch itself as the temporary value and keeps only the saved one in a field. Reload
 * sets the switch silently and so calls ShowState itself, while a tap gets there through
 * OnValueChanged.
 */
namespace ZelmKeys.UI;

/// <summary>A setting that is on or off.</summary>
public sealed class ToggleSetting : SettingBase
{
    private bool _savedValue;

    public required Toggle Toggle
    {
        get;
        init => (field = value).ValueChanged += OnValueChanged;
    }

    public required SceneObject GroupOn { get; init; }

    public required SceneObject GroupOff { get; init; }

    protected override bool IsChanged => Toggle.IsOn != _savedValue;

    public override void Reload()
    {
        _savedValue = SettingManager.GetBool(Key);
        Toggle.SetIsOnWithoutNotify(_savedValue);
        ShowState();
    }

    /// <summary>
    /// Set with notice, unlike in Reload, so that a change to the default also updates the On and
    /// Off texts.
    /// </summary>
    protected override void ShowDefault() => Toggle.IsOn = SettingManager.GetBoolDefault(Key);

    protected override void Store() => SettingManager.SetBool(Key, _savedValue = Toggle.IsOn);

    private void OnValueChanged(bool isOn)
    {
        ShowState();
        if (isOn && Key == SettingName.Vibration)
        {
            SimpleHapticsManager.PlayLightImpact();
        }

        // Admin mode decides which of the others are saved, so it cannot wait for them.
        if (Key == SettingName.AdminMode)
        {
            // This also updates the saved value, so IsChanged is false when the screen saves
            // later.
            Store();
        }
    }

    private void ShowState()
    {
        GroupOn.SetActive(Toggle.IsOn);
        GroupOff.SetActive(!Toggle.IsOn);
    }
}
