namespace ZelmKeys.Game.Tests;

/// <summary>Waits for the web client while virtual time all but stands still.</summary>
internal static class OnlineSteps
{
    public static T Await<T>(this HeadlessHost host, Task<T> call)
    {
        host.AwaitOutside(() => call.IsCompleted);
        return call.Result;
    }

    public static void AwaitRequests(this HeadlessHost host) => host.AwaitOutside(() => !Http.IsBusy);

    public static void AwaitLeaderboard(this HeadlessHost host)
    {
        host.AwaitOutside(() => !LeaderBoardManager.Instance.IsUpdating);
        host.Advance(1);
    }

    /// <summary>Boots, and lets the requests of start-up end.</summary>
    public static void BootOnline(this HeadlessHost host)
    {
        host.Boot();
        host.AwaitRequests();
    }
}
