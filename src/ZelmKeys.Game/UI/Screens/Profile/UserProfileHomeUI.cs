namespace ZelmKeys.UI;

// GAP: the home screen's profile card, which goes into a MainUIManager in the main scene.
public sealed class UserProfileHomeUI : Component
{
    public void UserProfileUpdate()
    {
    }
}
