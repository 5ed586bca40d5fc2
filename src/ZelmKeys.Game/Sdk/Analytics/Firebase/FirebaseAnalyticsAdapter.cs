/*
 * Starts Firebase analytics and translates the pipeline's events into vendor calls. Init waits for
 * the shared dependency check, then Start applies the collection setting and fetches the instance
 * id. Only once that fetch has ended, with or without an id, is success reported and the user id
 * sent. A failed dependency check reports false instead.
 */
using System.Globalization;

namespace ZelmKeys.Sdk;

/// <summary>Connects the analytics pipeline to Firebase. It is the primary adapter: until it is ready, no event leaves.</summary>
public sealed class FirebaseAnalyticsAdapter(QorvKitConfigAsset asset)
    : AdapterT<FirebaseAnalyticsConfig>(Id, "9.1.0", asset, asset.FirebaseAnalytics), IAnalyticAdapter
{
    public const string Id = "FirebaseAnalytics";

    private const string MapUserIdEvent = "map_user_id";

    /// <summary>The identifiers arrive over the first few runs, so they are reported in that many.</summary>
    private const int RunsThatMapUserId = 3;

    public static void AutoStart() => Adapter.Register(config => new FirebaseAnalyticsAdapter(config));

    /// <summary>
    /// Only 64-bit integers and reals become numbers. All else, 32-bit integers too, is text, as the reports expect.
    /// </summary>
    public static List<AnalyticsParameter> CreateParameterList<TValue>(IEnumerable<KeyValuePair<string, TValue>> parameters)
    {
        List<AnalyticsParameter> list = [];
        foreach ((string key, TValue value) in parameters)
        {
            if (value is null)
            {
                Logging.LogWarning($"Parameter {key} is null");
                continue;
            }

            // The runtime type decides, even when TValue is object: 5L goes out as a number, but
            // an int 5 as the text "5". The invariant culture keeps a decimal 1.5 from becoming
            // "1,5" on some devices.
            list.Add(value switch
            {
                long whole => new(key, whole),
                float real => new(key, real),
                double real => new(key, real),
                _ => new(key, Convert.ToString(value, CultureInfo.InvariantCulture) ?? ""),
            });
        }

        return list;
    }

    public void LogEvent(string eventNameToSend, IReadOnlyDictionary<string, object> parameters) =>
        Vendor.Analytics.LogEvent(eventNameToSend, CreateParameterList(parameters));

    public void SetUserId(string? userId) => Vendor.Analytics.SetUserId(userId);

    public void SetUserProperty(string key, string value) => Vendor.Analytics.SetUserProperty(key, value);

    public async void GetAppInstanceId(Action<string> callback)
    {
        string id = "";
        try
        {
            id = await Vendor.Analytics.GetInstanceIdAsync();
        }
        catch (Exception error)
        {
            Logging.LogWarning($"Get Firebase analytics instanceId exception: {error.Message}");
        }

        // Standing after the try, this answers a failed fetch too, with empty text. PseudoId
        // stores that as null, and start-up still completes.
        callback(id);
    }

    protected override void Init(Action<bool> onCompleted) =>
        FirebaseDependenciesHelper.CheckFirebaseDependencies(() => Start(onCompleted), _ => onCompleted(false));

    private void Start(Action<bool> onCompleted)
    {
        Vendor.Analytics.SetCollectionEnabled(Config.EnableAnalyticsCollection);
        GetAppInstanceId(id =>
        {
            QorvKit.User.PseudoId = id;
            onCompleted(true);
            SendMapUserId();
        });
    }

    private void SendMapUserId()
    {
        // PseudoId must be set by now: without an advertising id, the user id is derived from it.
        QorvKit.User.UpdateUserId();
        SetUserId(QorvKit.User.UserId);
        // Counts 0, 1 and 2 still send; 3 does not.
        if (QorvKit.Analytics.GetAccumulatedCount(MapUserIdEvent) < RunsThatMapUserId)
        {
            QorvKit.Analytics.LogEvent(MapUserIdEvent, QorvKit.User.CollectAllUserIds()).OnlyTo(Id);
        }
    }
}
