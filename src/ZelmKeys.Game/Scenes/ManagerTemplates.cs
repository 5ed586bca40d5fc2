namespace ZelmKeys.Scenes;

/// <summary>
/// The managers that last for the whole run. Start-up creates them in this order, one in a frame, after the catalog and
/// the items have been asked to load and before "Main" wakes: so they hear every event before anything in "Main" does.
/// </summary>
internal static class ManagerTemplates
{
    public static IReadOnlyList<Action> All { get; } =
    [
        () => Scene.Add(new StatesManager()),

        // Before every screen: a change of state takes the banner away, and a screen may then ask for it again.
        () => Scene.Add(new AdsManager()),
        () => Scene.Add(new SaveLoadSystem()),
        () => Scene.Add(new SFXManager()),
        () => Scene.Add(new SoundManager()),
        () => Scene.Add(new PopupManager()),
        () => Scene.Add(new ScreenManager()),
        () => Scene.Add(new BackPressHandler()),
        () => Scene.Add(new RateManager()),
        () => Scene.Add(new ScoresManager()),
        () => Scene.Add(new GameModeManager()),
        () => Scene.Add(new BoosterManager()),
        () => Scene.Add(VFXManagerLayout.Build()),
        () => Scene.Add(UIVFXManagerLayout.Build()),
        () => Scene.Add(new NetworkStatusChecker()),
        () => Scene.Add(new LeaderBoardManager()),
        () => Scene.Add(new AppOpenAdController()),
    ];
}
