using EngineLog = ZelmKeys.Engine.Hosting.Log;

namespace ZelmKeys.Services;

/// <summary>
/// The object that is always there. It holds the game's log level, and code without a lasting object of its own starts
/// its routines here.
/// </summary>
public sealed class GameSystem : Singleton<GameSystem>
{
    /// <summary>The build's level, which a player's stored setting overrides.</summary>
    public LogLevel DefaultLogLevel { get; init; }

    public LogLevel LogLevel { get; private set; }

    protected override bool Persists => true;

    /// <summary>Notes how long start-up took to get somewhere.</summary>
    public static void LogCheckpoint(string message) => EngineLog.Warning($"Checkpoint::{Time.RealNow:0.###}::{message}");

    public void LoadSettings() => LogLevel = (LogLevel)SettingManager.GetInt(SettingName.LogLevel);

    /// <summary>Writes the message when its level is the one chosen, or the chosen one is verbose.</summary>
    public void Log(string message, LogLevel level = LogLevel.Debug)
    {
        if (level == LogLevel.None || (LogLevel != level && LogLevel != LogLevel.Verbose))
        {
            return;
        }

        Action<string> write = level switch
        {
            LogLevel.Warning => EngineLog.Warning,
            LogLevel.Error => EngineLog.Error,
            _ => EngineLog.Info,
        };
        write(message);
    }

    protected override void WakeInstance()
    {
        RunAndroidJavaProxy.Trigger();
        SettingManager.SetDefault(SettingName.LogLevel, (int)DefaultLogLevel);
        LoadSettings();
    }
}
