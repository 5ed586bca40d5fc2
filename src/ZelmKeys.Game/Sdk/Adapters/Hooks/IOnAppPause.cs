namespace ZelmKeys.Sdk;

/// <summary>An adapter that hears when the app goes to the background (true) and comes back.</summary>
public interface IOnAppPause
{
    void OnAppPause(bool pauseStatus);
}
