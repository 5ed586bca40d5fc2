namespace ZelmKeys.UI;

/// <summary>Lets popups and bars reach the home screen's profile card. Each main scene has its own.</summary>
public sealed class MainUIManager : Singleton<MainUIManager>
{
    public required UserProfileHomeUI UserProfileHomeUI { get; init; }
}
