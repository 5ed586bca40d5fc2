namespace ZelmKeys.Game.Tests;

/// <summary>The steps that many tests take through the real game.</summary>
internal static class GameSteps
{
    /// <summary>Runs the real start-up until "Main" has had its first frame.</summary>
    public static void Boot(this HeadlessHost host)
    {
        GameScenes.Launch();
        host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main);
    }
}
