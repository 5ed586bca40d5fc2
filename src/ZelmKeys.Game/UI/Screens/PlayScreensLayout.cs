namespace ZelmKeys.UI;

internal static class PlayScreensLayout
{
    /// <summary>The singers must be built already: the materials that they collect are sent to the HUD's counter.</summary>
    public static PlayScreens Build(SceneObject scene)
    {
        PauseScreen pause = PauseScreenLayout.Build(scene);
        GameplayUI hud = HudLayout.Build(scene, pause);
        LifeManager hearts = HeartsLayout.Build(scene);
        ReviveScreen revive = ReviveScreenLayout.Build(scene, hearts, hud.SongProgressionBar.ProgressionDialog);
        return new PlayScreens(hud, hearts, pause, revive, ResultScreenLayout.Build(scene));
    }
}
