namespace ZelmKeys.Sdk;

/// <summary>An adapter that hears when the app quits.</summary>
public interface IOnAppQuit
{
    void OnAppQuit();
}
