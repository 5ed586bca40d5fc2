namespace ZelmKeys.Engine.Hosting;

/// <summary>The running application as the game sees it: folders, calendar, randomness, focus and quitting.</summary>
public static class Host
{
    private const string LaunchCountKey = "launch_count";

    private static HostEnvironment? _environment;

    /// <summary>The window gained (true) or lost (false) the focus. Raised after the components have heard it.</summary>
    public static event Action<bool>? FocusChanged;

    /// <summary>The application went to the background (true) or came back (false).</summary>
    public static event Action<bool>? PauseChanged;

    public static event Action? Quitting;

    public static string DataFolder => Environment.DataFolder;

    public static string AssetFolder => Environment.AssetFolder;

    /// <summary>The player's own folder, where browsing the device's storage begins.</summary>
    public static string HomeFolder => Environment.HomeFolder;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => DateTime.SpecifyKind(Environment.Calendar.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Environment.Calendar.GetUtcNow().UtcDateTime;

    public static TimeProvider Calendar => Environment.Calendar;

    /// <summary>For the main thread only.</summary>
    public static Random Random => Environment.Random;

    public static string Version { get; } = typeof(Host).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";

    /// <summary>How often the application has been started on this data folder, this time included.</summary>
    public static int LaunchCount => Prefs.GetInt(LaunchCountKey);

    public static bool IsFocused { get; private set; } = true;

    public static bool IsInBackground { get; private set; }

    /// <summary>The game asked to end; the host closes after the frame.</summary>
    public static bool IsQuitRequested { get; private set; }

    private static HostEnvironment Environment =>
        _environment ?? throw new InvalidOperationException("The engine has not been started.");

    public static void Quit() => IsQuitRequested = true;

    /// <summary>Opens a web address in the system's browser. Anything else, or an empty address, is ignored.</summary>
    public static void OpenAddress(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp))
        {
            Environment.OpenAddress(uri);
        }
    }

    internal static string? AskForFile(string extension) => Environment.AskForFile(extension);

    internal static void Attach(HostEnvironment environment) => _environment = environment;

    internal static void CountLaunch() => Prefs.SetInt(LaunchCountKey, LaunchCount + 1);

    internal static void NotifyFocus(bool focused)
    {
        IsFocused = focused;
        Scene.Broadcast(component => component.NotifyFocus(focused));
        Log.Guard(() => FocusChanged?.Invoke(focused));
    }

    internal static void NotifyPause(bool paused)
    {
        IsInBackground = paused;
        Scene.Broadcast(component => component.NotifyPause(paused));
        Log.Guard(() => PauseChanged?.Invoke(paused));
    }

    internal static void NotifyQuit()
    {
        Scene.Broadcast(component => component.NotifyQuit());
        Log.Guard(() => Quitting?.Invoke());
    }
}
