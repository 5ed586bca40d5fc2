using System.Collections.Concurrent;
using GameLog = ZelmKeys.Engine.Hosting.Log;

namespace ZelmKeys.Sdk;

/// <summary>The SDK's lines in the game's log, filtered by the configured level.</summary>
public static class Logging
{
    private const string Prefix = "QorvKit ";

    // Files are written, and so fail, off the main thread.
    private static readonly ConcurrentDictionary<string, bool> LogWarningDict = new();

    private static SdkLogLevel Level => QorvKit.Config.Common.LogLevel;

    /// <summary>Whether <see cref="Log"/> writes anything, so that a caller can skip making its line.</summary>
    public static bool IsVerbose => Level >= SdkLogLevel.Verbose;

    public static void Log(string message)
    {
        if (IsVerbose)
        {
            GameLog.Info(Prefix + message);
        }
    }

    public static void LogWarning(string message)
    {
        if (Level >= SdkLogLevel.Warning)
        {
            GameLog.Warning(Prefix + message);
        }
    }

    /// <summary>Warns only the first time in a run that the key is seen. Without a key, the message is its own.</summary>
    public static void LogWarningOnce(string message, string? key = null)
    {
        if (Level >= SdkLogLevel.Warning && LogWarningDict.TryAdd(string.IsNullOrEmpty(key) ? message : key, true))
        {
            LogWarning(message);
        }
    }

    public static void LogError(string message)
    {
        if (Level >= SdkLogLevel.Error)
        {
            GameLog.Error(Prefix + message);
        }
    }
}
