/*
 * Sets the mediation's user id in two stages. MapWithValidID uses a cached Firebase pseudo id if
 * there is one and stops there; otherwise it sets an AppsFlyer or device id at once and starts a
 * background attempt to replace it. That attempt has two halves that meet only in Prefs:
 * GetPseudoIDFromFirebase stores the id under RefPseudoId, and CoWaitForPseudoID polls the same
 * key and maps what it finds. The mappings all end in SetIronsourceUserID, which refuses blank
 * values.
 */
namespace ZelmKeys.Services;

/// <summary>
/// Gives the mediation a user id that ad revenue can be joined to analytics by: the analytics instance id where there is
/// one, and until then the attribution id or the device's.
/// </summary>
public sealed class IronsourceMapping : BaseRoutineHost
{
    private const string PrefixFirebase = "FRB";
    private const string PrefixAppsflyer = "AF";
    private const string PrefixAndroid = "ADR";
    private const string RefPseudoId = "pseudoID";
    private const string RefAppsflyerId = "appflyerID";

    /// <summary>Real seconds to wait for the analytics instance id.</summary>
    private const float PseudoIdTimeout = 30;

    public static void MapWithValidID()
    {
        if (GetPseudoIDFromLocal().Length > 0)
        {
            MapWithPseudoIDFromCache();
            return;
        }

        if (GetAppsflyerIDFromLocal().Length > 0)
        {
            MapWithAppsflyerIDFromCache();
        }
        else
        {
            MapWithAndroidIDFromCache();
        }

        // Reached only without a cached pseudo id. The fallback id set above stays in force until
        // the routine maps a Firebase one, or for good if none arrives in time.
        new IronsourceMapping().MapInfoFromFirebasePseudoID();
    }

    public static bool MapWithPseudoIDFromCache() => Map(
        PrefixFirebase, GetPseudoIDFromLocal(), "from CACHE with Pseudo ID", "from cache with any Pseudo ID, maybe waiting for server...");

    public static bool MapWithAppsflyerIDFromCache() => Map(
        PrefixAppsflyer,
        GetAppsflyerIDFromLocal(),
        "from CACHE with Appsflyer ID",
        "from cache with any Appsflyer ID, maybe waiting for server...");

    public static bool MapWithAndroidIDFromCache() => Map(
        PrefixAndroid, Device.UniqueIdentifier, "from Android/Device ID",
        "from cache with any Android/Device ID, maybe due to permission...");

    /// <returns>The user id that was set; empty when either half is blank.</returns>
    public static string SetIronsourceUserID(string? prefix, string? id)
    {
        // A blank half returns before the mediation is touched, so an id set earlier survives a
        // failed attempt. With "AF" and "123" the result is "AF-123".
        if (string.IsNullOrWhiteSpace(prefix) || string.IsNullOrWhiteSpace(id))
        {
            return "";
        }

        string userId = $"{prefix}-{id}";
        Vendor.Mediation.SetUserId(userId);
        Log.Info($"Ironsource user was mapped with id: {userId}");
        return userId;
    }

    public static string GetPseudoIDFromLocal() => Prefs.GetString(RefPseudoId);

    public static string GetAppsflyerIDFromLocal() => Prefs.GetString(RefAppsflyerId);

    public static void SetPseudoIDToLocal(string id) => Prefs.SetString(RefPseudoId, id);

    public static void SetAppsflyerIDToLocal(string id) => Prefs.SetString(RefAppsflyerId, id);

    private static bool Map(string prefix, string id, string mapped, string notMapped)
    {
        // The empty string is the failure signal of SetIronsourceUserID; the pattern lets through
        // only a non-empty id.
        if (SetIronsourceUserID(prefix, id) is not { Length: > 0 } userId)
        {
            Log.Error($"Ironsource user was NOT mapped {notMapped}");
            return false;
        }

        Log.Info($"Ironsource user was mapped {mapped}: {userId}");
        return true;
    }

    private static IEnumerator<Wait> CoWaitForPseudoID(float timeoutInSec)
    {
        double deadline = Time.RealNow + timeoutInSec;
        // Looks at the cache once a second and leaves early when the id appears. An id that
        // arrives after the deadline is still stored, but is used only when MapWithValidID next
        // runs.
        while (GetPseudoIDFromLocal().Length == 0 && Time.RealNow < deadline)
        {
            yield return Wait.Seconds(1);
        }

        // Also runs after a timeout; the id is then empty, so Map only logs an error and the
        // fallback id remains.
        Map(PrefixFirebase, GetPseudoIDFromLocal(), "ID by Firebase Pseudo ID", "ID with any Pseudo ID.");
    }

    private static void CheckAndInitFirebase(Action callback) => FirebaseDependenciesHelper.CheckFirebaseDependencies(
        callback, status => Log.Error($"Could not resolve all Firebase dependencies: {status}"));

    private static async Task GetPseudoIDFromFirebase(Action<string> callback)
    {
        Task<string> query = Vendor.Analytics.GetInstanceIdAsync();
        // Waits for completion without awaiting the query itself, so a failed query does not throw
        // here but ends in the error branch below.
        await Wait.Until(() => query.IsCompleted);
        // The status test guards Result, which would throw on a faulted or cancelled task. An
        // empty id is treated as a failure and never cached.
        if (query is { IsCompletedSuccessfully: true, Result.Length: > 0 })
        {
            callback(query.Result);
        }
        else
        {
            Log.Error("Can not get Firebase Pseudo ID.");
        }
    }

    private void MapInfoFromFirebasePseudoID()
    {
        StartRoutine(CoWaitForPseudoID(PseudoIdTimeout));
        CheckAndInitFirebase(() => GetPseudoIDFromFirebase(SetPseudoIDToLocal).Forget());
    }
}
