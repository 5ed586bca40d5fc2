namespace ZelmKeys.Services;

/// <summary>The tick that drives the countdowns on screen: once a second of game time, for the whole run.</summary>
internal static class CountDownManager
{
    public static void Run() => Delay.Repeat(Wait.Seconds(1), ObserverManager.RaiseCountDownOnTick);
}
