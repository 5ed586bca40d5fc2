namespace ZelmKeys.Services;

/// <summary>Quick ways into a state worth testing, to be called from a debugger. No control of the game is bound to them.</summary>
public static class TesterShortcuts
{
    public static void DeleteAllPreferences() => Prefs.DeleteAll();

    public static void PassAllTutorials()
    {
        SettingManager.SetBool(SettingName.TutorialPassed, true);
        Array.ForEach(Enum.GetValues<TutorialID>(), TutorialUI.SetTutorialPassed);
    }

    public static void SetDebugValues()
    {
        SettingManager.SetBool(SettingName.AdminMode, true);
        SettingManager.SetInt(SettingName.LogLevel, (int)LogLevel.Verbose);
        GameSystem.Instance.LoadSettings();
    }
}
