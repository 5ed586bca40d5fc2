namespace ZelmKeys.Events;

/// <summary>Turns players away where the game may not be distributed. No build switches it on at present.</summary>
public static class DistributionManager
{
    private static readonly string[] DisallowedCountryCodes = ["CN", "HK"];

    public static async Task CheckIfDisallowed()
    {
        string stored = Prefs.GetString(Constants.CountryCode);
        string country = stored.Length > 0 ? stored : await API.Caller.GetGeoLocation();
        if (DisallowedCountryCodes.Contains(country))
        {
            PopupManager.ShowNotice(
                "Sorry", "Zelm Lilt is currently not supported in your region. Please wait for future updates.", Host.Quit);
        }
    }
}
