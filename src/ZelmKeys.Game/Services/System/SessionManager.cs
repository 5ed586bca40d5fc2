namespace ZelmKeys.Services;

/// <summary>Counts the launches of this install.</summary>
public sealed class SessionManager : Component
{
    private const string SessionKey = "SessionGame";

    /// <summary>1 during the first run.</summary>
    public static int SessionCount => Prefs.GetInt(SessionKey);

    protected override void FirstFrame() => Prefs.SetInt(SessionKey, SessionCount + 1);
}
