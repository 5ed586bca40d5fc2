namespace ZelmKeys.Game.Tests;

/// <summary>Steps that the tests of the stage share.</summary>
internal static class StageSteps
{
    public static GameBackground Holder => Scene.FindAll<GameBackground>().Single();

    /// <summary>Boots, and waits until the stage stands.</summary>
    public static void BootToStage(this HeadlessHost host)
    {
        host.BootPastTutorial();
        host.Step();
    }

    public static void UseTheme(string id) =>
        ItemInventoryManager.SetThemeInUse(ItemInventoryManager.ThemeDatas.Single(theme => theme.Id == id));

    public static void Enter(params GameState[] states)
    {
        foreach (GameState state in states.SkipWhile(state => state == State))
        {
            Assert.True(StatesManager.Instance.ChangeGameState(state), $"{state} was refused");
        }
    }
}
