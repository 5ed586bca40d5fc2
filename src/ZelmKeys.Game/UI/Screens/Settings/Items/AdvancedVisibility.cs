namespace ZelmKeys.UI;

/// <summary>Who sees an entry of the settings list.</summary>
public enum AdvancedVisibility
{
    AlwaysVisible,

    /// <summary>Only in admin mode.</summary>
    ShowOnAdvanced,

    /// <summary>Only outside admin mode.</summary>
    HideOnAdvanced,
    AlwaysHidden,
}
