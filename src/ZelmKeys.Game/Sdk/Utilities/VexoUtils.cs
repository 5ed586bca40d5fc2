namespace ZelmKeys.Sdk;

/// <summary>Timing for the SDK's static code.</summary>
public static class VexoUtils
{
    /// <summary>Calls the action on the main loop after that many real seconds; after 0, in the next frame.</summary>
    public static void DelayCall(float seconds, Action action) => Delay.Call(seconds, action);
}
