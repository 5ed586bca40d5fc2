/*
 * Looks up avatars and banners in one loaded data asset, and keeps the player's choices and
 * unlocks in Prefs. Initialize has to come first: without the asset the lists are empty, lookups
 * by id give null and choosing an item stores nothing, though unlock flags can still be read and
 * written. Avatars and banners follow the same pattern under separate keys, so their ids may
 * overlap.
 */
namespace ZelmKeys.Economy;

/// <summary>The player's avatars and banners: which there are, which are unlocked, and which are in use.</summary>
public static class UserItemManager
{
    /// <summary>
    /// Also the id reported as in use while nothing has been stored.
    /// </summary>
    public const int UnknownAvatarId = 0;
    public const int UnknownBannerId = 0;

    private const string AvatarInUseKey = "AvatarInUse";
    private const string BannerInUseKey = "BannerInUse";
    /// <summary>
    /// The id is appended, so the flag of avatar 7 is stored under AvatarUnlocked.7.
    /// </summary>
    private const string AvatarUnlockedKey = "AvatarUnlocked.";
    private const string BannerUnlockedKey = "BannerUnlocked.";

    private static UserItemSO? _userItemSO;

    /// <summary>
    /// Flattens the sets again on each use, in the order of the asset, so GetAvatarUserById returns
    /// the first match.
    /// </summary>
    private static IEnumerable<AvatarUser> Avatars => _userItemSO?.SetAvatars.SelectMany(set => set.Avatars) ?? [];

    private static IEnumerable<BannerUser> Banners => _userItemSO?.SetBanners.SelectMany(set => set.Banners) ?? [];

    public static void Initialize() => _userItemSO = LoadData();

    public static UserItemSO? GetUserItemSO() => _userItemSO;

    public static List<int> GetAllAvatarIds() => [.. Avatars.Select(avatar => avatar.Id)];

    public static AvatarUser? GetAvatarUserById(int id) => Avatars.FirstOrDefault(avatar => avatar.Id == id);

    public static int GetAvatarUserInUse() => Prefs.GetInt(AvatarInUseKey, UnknownAvatarId);

    /// <summary>
    /// Null when the stored id names no avatar in the asset, or when the asset is not loaded.
    /// </summary>
    public static AvatarUser? GetAvatarUserInUseData() => GetAvatarUserById(GetAvatarUserInUse());

    public static void SetAvatarUserInUse(int id) => StoreInUse(AvatarInUseKey, id);

    public static bool IsAvatarUserUnlocked(int id) => Prefs.GetBool(AvatarUnlockedKey + id);

    public static void SetAvatarUserUnlocked(int id) => Prefs.SetBool(AvatarUnlockedKey + id, true);

    public static bool IsAvatarCanUse(AvatarUser avatarUser) =>
        avatarUser.UnlockType == UnlockType.Free || IsAvatarUserUnlocked(avatarUser.Id);

    public static List<int> GetAllBannerIds() => [.. Banners.Select(banner => banner.Id)];

    public static BannerUser? GetBannerUserById(int id) => Banners.FirstOrDefault(banner => banner.Id == id);

    public static int GetBannerUserInUse() => Prefs.GetInt(BannerInUseKey, UnknownBannerId);

    public static BannerUser? GetBannerUserInUseData() => GetBannerUserById(GetBannerUserInUse());

    public static void SetBannerUserInUse(int id) => StoreInUse(BannerInUseKey, id);

    public static bool IsBannerUserUnlocked(int id) => Prefs.GetBool(BannerUnlockedKey + id);

    public static void SetBannerUserUnlocked(int id) => Prefs.SetBool(BannerUnlockedKey + id, true);

    /// <summary>
    /// One condition is enough: a free banner, admin mode or a stored unlock flag.
    /// </summary>
    public static bool IsBannerCanUse(BannerUser bannerUser) =>
        bannerUser.UnlockType == UnlockType.Free || SettingManager.GetBool(SettingName.AdminMode) || IsBannerUserUnlocked(bannerUser.Id);

    private static UserItemSO? LoadData() => Resources.Load<UserItemSO>(UserItemSO.ResourcePath);

    private static void StoreInUse(string key, int id)
    {
        // A call before the asset is loaded leaves the earlier choice in place.
        if (_userItemSO is not null)
        {
            Prefs.SetInt(key, id);
        }
    }
}
