namespace ZelmKeys.Sdk;

/// <summary>An adapter that hears when the app gains or loses focus.</summary>
public interface IOnAppFocus
{
    void OnAppFocus(bool hasFocus);
}
