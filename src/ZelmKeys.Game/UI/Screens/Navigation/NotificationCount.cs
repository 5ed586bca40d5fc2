/*
 * Shows a badge while something of its type waits for the player, and hides it at zero. Enabled
 * badges listen to a static event, so UpdateAll reaches them without a list, and each also counts
 * on its first frame. Apart from the counting, the static methods keep a flag in Prefs for each
 * type and ID that has been cleared.
 */
namespace ZelmKeys.UI;

/// <summary>A badge that counts the things of one kind that wait for the player.</summary>
public sealed class NotificationCount : Component
{
    public static event Action? OnNotificationUpdate;

    public required NotificationType Type { get; init; }

    public required SceneObject Badge { get; init; }

    public Label? Number { get; init; }

    public bool ShowNumber { get; init; } = true;

    /// <summary>Makes every active badge count again.</summary>
    public static void UpdateAll() => OnNotificationUpdate?.Invoke();

    public static bool IsNotificationCleared(NotificationType type, string id) => Prefs.GetBool(ClearedKey(type, id));

    public static void ClearNotification(NotificationType type, string id)
    {
        if (!IsNotificationCleared(type, id))
        {
            Prefs.SetBool(ClearedKey(type, id), true);
        }
    }

    /// <summary>
    /// Types without a source here, such as Song, count as 0, so their badge stays hidden.
    /// </summary>
    public int GetNotificationCount() => Type switch
    {
        NotificationType.Character => ShopManager.GetNotificationForCharacter(),
        NotificationType.Food => ShopManager.GetNotificationForFood(),
        NotificationType.DailyReward => DailyRewardManager.CheckDailyRewardAvailability() ? 1 : 0,
        _ => 0,
    };

    public void UpdateCount()
    {
        int count = GetNotificationCount();
        Number?.SetNumber(count);
        ShowNotification(count > 0);
    }

    public void ShowNotification(bool isShown) => Badge.SetActive(isShown);

    protected override void Wake()
    {
        // Hidden until the first count, so that an empty badge doesn't flash up.
        ShowNotification(false);
        Number?.SetActive(ShowNumber);
    }

    protected override void OnEnable() => OnNotificationUpdate += UpdateCount;

    protected override void FirstFrame() => UpdateCount();

    /// <summary>
    /// The event is static and would otherwise hold on to a disabled badge and keep updating it.
    /// </summary>
    protected override void OnDisable() => OnNotificationUpdate -= UpdateCount;

    /// <summary>
    /// Character with the ID "a1" gives "notificationCleared.Character.a1".
    /// </summary>
    private static string ClearedKey(NotificationType type, string id) => $"notificationCleared.{type}.{id}";
}
