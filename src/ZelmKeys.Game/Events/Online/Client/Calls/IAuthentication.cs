namespace ZelmKeys.Events;

/// <summary>Signing the player in to the game's server.</summary>
public interface IAuthentication
{
    /// <summary>Starts signing in. Exactly one of the callbacks runs: at once when the credentials are missing, else later.</summary>
    void InitAuthentication(Action? onSuccess = null, Action? onFailed = null);
}
