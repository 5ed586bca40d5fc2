namespace ZelmKeys.UI;

/// <summary>Loads the full screens that are not part of the main scene, and destroys them when they close.</summary>
public sealed class ScreenManager : Singleton<ScreenManager>
{
    private static readonly TemplateCache CachedScreens = new(warnsOfLostCopies: false);

    // What the loaded screens need of the main scene. Each new main scene sets them again.

    public ResultScreen? ResultScreen { get; set; }

    public NavigationMenuBar? NavigationMenuBar { get; set; }

    protected override bool Persists => true;

    /// <summary>The screen's live copy, loaded if need be; null when there is no manager.</summary>
    public static T? GetScreen<T>(Template<T> path)
        where T : Component => Current is { } manager ? CachedScreens.Get(path, manager.Object) : null;

    public static void UnloadScreen(string path) => CachedScreens.Unload(path);

    // The reward path

    private static Template<RewardProgressionScreen> RewardProgressionPath =>
        new("Screens/RewardPath", RewardProgressionScreenLayout.Build);

    /// <param name="actionClose">Told whether the player chose to play at once.</param>
    public static void ShowRewardProgression(Action<bool>? actionClose) => GetScreen(RewardProgressionPath)?.ShowRewardProgression(isPlayNow =>
    {
        actionClose?.Invoke(isPlayNow);
        UnloadScreen(RewardProgressionPath.Path);
    });

    // Settings

    private static Template<SettingsScreen> SettingsScreenPath => new("Prefabs/Screens", SettingsScreenLayout.Build);

    public static SettingsScreen? SettingsScreen() => GetScreen(SettingsScreenPath);

    /// <summary>Testers come back to it often, so for them it stays loaded.</summary>
    public static void ShowSettingScreen() => SettingsScreen()?.ShowAdsSettingScreen(() =>
    {
        if (!SettingManager.GetBool(SettingName.AdminMode))
        {
            UnloadScreen(SettingsScreenPath.Path);
        }
    });

    // The leaderboard

    private static Template<LeaderboardScene> LeaderboardScreenPath => new("Screens/Leaderboard", LeaderboardSceneLayout.Build);

    public static void ShowLeaderboardScreen() =>
        GetScreen(LeaderboardScreenPath)?.Show(() => UnloadScreen(LeaderboardScreenPath.Path));
}
