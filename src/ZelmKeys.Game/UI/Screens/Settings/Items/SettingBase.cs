using System.Text.RegularExpressions;

namespace ZelmKeys.UI;

/// <summary>An entry that edits one setting. A change is only temporary until the screen saves it.</summary>
public abstract class SettingBase : SettingItem
{
    /// <summary>A changed value has been written.</summary>
    public static event Action<SettingName>? OnSettingChanged;

    public required SettingName Key { get; init; }

    public required Label Label { get; init; }

    /// <summary>Whether the reset button leaves it alone.</summary>
    public bool RetainOnReset { get; set; }

    /// <summary>Whether the main scene must be built anew for a change to take effect.</summary>
    public bool ResetSceneOnChange { get; set; }

    protected abstract bool IsChanged { get; }

    /// <summary>A setting's name with a space before each further capital.</summary>
    public static string LabelOf(SettingName key) => Regex.Replace(key.ToString(), "(?<=.)[A-Z]", " $0");

    /// <summary>Shows the stored value, and drops a temporary one.</summary>
    public abstract void Reload();

    public void ResetDefault()
    {
        if (!RetainOnReset)
        {
            ShowDefault();
        }
    }

    /// <returns>Whether the scene must be reloaded.</returns>
    public bool SaveTempSettingValueAsNewDefaultValue()
    {
        if (!IsChanged)
        {
            return false;
        }

        Store();
        InvokeOnSettingChange(Key);
        return ResetSceneOnChange;
    }

    protected static void InvokeOnSettingChange(SettingName key) => OnSettingChanged?.Invoke(key);

    protected abstract void ShowDefault();

    /// <summary>Writes the temporary value, which then counts as saved.</summary>
    protected abstract void Store();

    protected override void OnEnable() => Label.Text = LabelOf(Key);
}
