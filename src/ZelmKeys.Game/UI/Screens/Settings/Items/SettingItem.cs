namespace ZelmKeys.UI;

/// <summary>An entry of the settings list. It shows while it is listed and its group is open.</summary>
public class SettingItem : Component
{
    private bool _isListed = true;
    private bool _isFolded;

    public AdvancedVisibility Visiblity { get; set; }

    public bool IsVisibleTo(bool isAdmin) => Visiblity switch
    {
        AdvancedVisibility.AlwaysHidden => false,
        AdvancedVisibility.ShowOnAdvanced => isAdmin,
        AdvancedVisibility.HideOnAdvanced => !isAdmin,
        _ => true,
    };

    public void SetListed(bool isListed)
    {
        _isListed = isListed;
        SetActive(_isListed && !_isFolded);
    }

    internal void SetFolded(bool isFolded)
    {
        _isFolded = isFolded;
        SetListed(_isListed);
    }
}
