namespace ZelmKeys.Services;

/// <summary>The tick that drives the countdowns on screen: once a second of game time, for the whole run.</summary>
internal static class CountDownManager
{
    public static async Task Run()
    {
        while (true)
        {
            Log.Guard(ObserverManager.RaiseCountDownOnTick);
            await Wait.Seconds(1);
        }
    }
}
