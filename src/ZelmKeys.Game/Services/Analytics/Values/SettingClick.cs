namespace ZelmKeys.Services;

/// <summary>The buttons of the settings that are reported.</summary>
public enum SettingClick
{
    about_us_click,
    rate_and_review_click,
    user_profile_click,
}
