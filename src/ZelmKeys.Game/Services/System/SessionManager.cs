namespace ZelmKeys.Services;

/// <summary>Counts the launches of this install.</summary>
public sealed class SessionManager : Component
{
    private const string SessionKey = "SessionGame";

    protected override void FirstFrame() => Prefs.SetInt(SessionKey, Prefs.GetInt(SessionKey) + 1);
}
