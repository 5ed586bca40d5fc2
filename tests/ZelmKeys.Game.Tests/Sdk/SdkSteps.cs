namespace ZelmKeys.Game.Tests;

/// <summary>Runs the SDK by itself, without the game.</summary>
internal static class SdkSteps
{
    /// <summary>Starts the SDK with these adapters and runs until it is ready.</summary>
    public static void StartSdk(this HeadlessHost host, params AdapterContext[] adapters)
    {
        foreach (AdapterContext adapter in adapters)
        {
            Adapter.Register(_ => adapter);
        }

        Scene.Add(new QorvKit());
        host.RunUntil(() => QorvKit.IsReady);
    }

    public static int CountLogged(this HeadlessHost host, string text) =>
        host.LogEntries.Count(entry => entry.Message.Contains(text, StringComparison.Ordinal));
}
