using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace ZelmKeys.Sdk;

/// <summary>
/// The identifiers by which the vendors know this device, and the one user id derived from them. An identifier that is
/// not of its kind's form is stored as null.
/// </summary>
public sealed class SdkUserProfile : IJsonFile
{
    /// <summary>The name of the SDK's device id: as a preference, in the key chain and as a parameter of events.</summary>
    public const string DeviceIdKey = "qorv_device_id";

    private const float DeviceIdTimeout = 5;
    private const float DeviceIdPollInterval = 0.5f;
    private const string HyphenatedForm = @"^(?=.*\d)(?=.*[a-zA-Z])(?=.*-).+$";
    private const string AlphanumericForm = @"^(?=.*\d)(?=.*[a-zA-Z])[a-zA-Z\d]+$";
    private const string NumericForm = @"^(?=.*\d)(?=.*-)[\d-]+$";

    [JsonInclude]
    [JsonPropertyName("_userId")]
    [JsonPropertyOrder(-1)]
    private string? _userId;

    public static string FileName => "UserProfile";

    /// <summary>Null while no identifier is known.</summary>
    [JsonIgnore]
    public string? UserId
    {
        get
        {
            if (string.IsNullOrWhiteSpace(_userId))
            {
                UpdateUserId();
            }

            return _userId;
        }
    }

    /// <summary>The advertising id on Android.</summary>
    [JsonPropertyName("_gaid")]
    public string? GAId { get; set => field = Accept(value, HyphenatedForm); }

    /// <summary>The advertising id on iOS.</summary>
    [JsonPropertyName("_idfa")]
    public string? IDFA { get; set => field = Accept(value, HyphenatedForm); }

    [JsonPropertyName("_idfv")]
    public string? IDFV { get; set => field = Accept(value, HyphenatedForm); }

    /// <summary>The device's unique identifier.</summary>
    [JsonPropertyName("_androidId")]
    public string? AndroidId { get; set => field = Accept(value, AlphanumericForm); }

    /// <summary>The analytics service's instance id.</summary>
    [JsonPropertyName("_pseudoId")]
    public string? PseudoId { get; set => field = Accept(value, AlphanumericForm); }

    /// <summary>The SDK's own device id, under which the player signs in to the game's server.</summary>
    [JsonPropertyName("_qorvDeviceId")]
    public string? QorvDeviceId { get; set => field = Accept(value, AlphanumericForm); }

    [JsonPropertyName("_appsFlyerId")]
    public string? AppsFlyerId { get; set => field = Accept(value, NumericForm); }

    [JsonPropertyName("_installationId")]
    public string? InstallationId { get; set => field = Accept(value, AlphanumericForm); }

    /// <summary>Derives the user id from the most telling identifier that is known, announces it and saves the profile.</summary>
    public void UpdateUserId()
    {
        (string Prefix, string? Id)[] candidates =
        [
            ("GAID-", GAId),
            ("FRB-", PseudoId),
            ("ADR-", AndroidId),
            ("QORV-", QorvDeviceId),
            ("AF-", AppsFlyerId),
            ("INS-", InstallationId),
        ];
        if (Array.Find(candidates, candidate => candidate.Id is not null) is (string prefix, string id))
        {
            _userId = prefix + id;
            QorvKit.RaiseUserIdChanged(_userId);
            Save();
        }
    }

    /// <summary>The known identifiers, under the names that events give them.</summary>
    public OrderedDictionary<string, object?> CollectAllUserIds()
    {
        KeyValuePair<string, object?>[] ids =
        [
            new("idfa", IDFA),
            new("idfv", IDFV),
            new("gaid", GAId),
            new("android_id", AndroidId),
            new("pseudo_id", PseudoId),
            new(DeviceIdKey, QorvDeviceId),
            new("appsflyer_id", AppsFlyerId),
            new("installation_id", InstallationId),
        ];
        return new(ids.Where(id => id.Value is not null));
    }

    public void Save() => this.SaveJsonToFile();

    public void SetAdvertisingId(string id) => GAId = id;

    /// <summary>Asks for the advertising id. Its answer, whatever it is, also settles the SDK's device id.</summary>
    public void GetAdvertisingId() =>
        Vendor.AdvertisingIdFetcher.RequestAdvertisingId(id => VexoUtils.DelayCall(0, () => OnAdvertisingIdReceived(id)));

    /// <summary>Fills the profile from its file and the device, then waits a while for the SDK's device id.</summary>
    internal IEnumerator<Wait> Init()
    {
        this.LoadJsonFromFile();
        AndroidId = Device.UniqueIdentifier;
        GetAdvertisingId();
        for (float waited = 0; waited <= DeviceIdTimeout; waited += DeviceIdPollInterval)
        {
            if (QorvDeviceId is not null)
            {
                Logging.Log($"QorvDeviceId is already existed: {QorvDeviceId}");
                yield break;
            }

            yield return Wait.RealSeconds(DeviceIdPollInterval);
        }

        Logging.LogWarning($"| UserProfile <init> timeout: {DeviceIdTimeout} (qorv_device_id not exist)");
    }

    private static string? Accept(string? value, string form) => value is not null && Regex.IsMatch(value, form) ? value : null;

    private void OnAdvertisingIdReceived(string advertisingId)
    {
        SetAdvertisingId(advertisingId);
        if (Prefs.GetString(DeviceIdKey).Length == 0)
        {
            Prefs.SetString(DeviceIdKey, Device.UniqueIdentifier);
        }

        QorvDeviceId = Prefs.GetString(DeviceIdKey);
        Logging.Log($"Generate QorvDeviceId completed: {QorvDeviceId}");
        Save();
    }
}
