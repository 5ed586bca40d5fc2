namespace ZelmKeys.UI;

/// <summary>What the scene canvas lays over the screens: its covers and the testers' read-outs.</summary>
public sealed class CanvasOverlays
{
    private const float SettingsDelay = 0.1f;

    public required SceneObject LoadingPanel { get; init; }

    public required AnimatedUI FocusCover { get; init; }

    public required Button FocusCoverButton { get; init; }

    public required SceneObject Stats { get; init; }

    public required SceneObject DebugLogs { get; init; }

    public required SongTimeMonitor SongTime { get; init; }

    /// <summary>Shows the read-outs that the settings ask for.</summary>
    public IEnumerator<Wait> ApplySettings()
    {
        bool isAdmin = SettingManager.GetBool(SettingName.AdminMode);
        yield return Wait.RealSeconds(SettingsDelay);
        Stats.SetActive(isAdmin && SettingManager.GetBool(SettingName.ShowPerformanceStats));
        DebugLogs.SetActive(isAdmin && SettingManager.GetBool(SettingName.ShowDebugLogs));
        SongTime.SetActive(SettingManager.GetBool(SettingName.ShowSongTime));
    }
}
