namespace ZelmKeys.Game.Tests;

/// <summary>The steps that many tests take through the real game.</summary>
internal static class GameSteps
{
    public static StatesManager States => StatesManager.Instance;

    public static GameState State => States.GameState;

    public static int Coins => CurrencyManager.GetCurrencyValue(CurrencyType.Coin);

    /// <summary>Runs the real start-up until "Main" has had its first frame.</summary>
    public static void Boot(this HeadlessHost host)
    {
        GameScenes.Launch();
        host.RunUntil(() => SceneLoader.ActiveScene == GameScenes.Main);
    }

    /// <summary>Taps the widget, and waits until its guard lets the next tap through.</summary>
    public static void Click(this HeadlessHost host, Component widget)
    {
        host.Tap(widget);
        host.Advance(0.6);
    }
}
