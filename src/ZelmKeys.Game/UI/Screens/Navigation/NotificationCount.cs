namespace ZelmKeys.UI;

// GAP: the notification badges.
public sealed class NotificationCount : Component
{
    public static void UpdateAll()
    {
    }
}
