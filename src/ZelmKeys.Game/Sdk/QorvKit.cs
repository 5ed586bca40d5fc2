using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace ZelmKeys.Sdk;

/// <summary>
/// The SDK's facade: it starts the registered adapters in their configured order, then its own modules, and passes the
/// application's notices on to the adapters. It sits in the first scene and outlives it.
/// </summary>
public sealed class QorvKit : Component
{
    public const string Version = "0.2.46-3";

    /// <summary>Seconds of frame time after which start-up goes on without an adapter, which may still become ready later.</summary>
    private const float AdapterTimeout = 1;

    /// <summary>The rest of the first scene gets these frames to itself.</summary>
    private const int SettlingFrames = 5;

    private const int FramesBeforeReminder = 600;
    private const int FramesBetweenReminders = 300;
    private const double NominalFrameRate = 60;

    private static readonly string[] FirebaseServices = ["FirebaseRemoteConfig", FirebaseAnalyticsAdapter.Id];
    private static readonly Dictionary<string, AdapterInfo> Adapters = [];
    private static QorvKit? _instance;
    private static bool _allowInit;
    private static Action? _onReadyCallback;
    private static Action<AdapterInfo>? _onAdapterReadyCallback;

    /// <summary>Raised every frame, once the SDK is ready.</summary>
    public static event Action? OnFrameUpdate;

    public static event Action<bool>? OnAppPause;

    public static event Action<bool>? OnAppFocus;

    public static event Action? OnAppQuit;

    public static event Action<string>? OnUserIdChanged;

    public static Status Status { get; private set; }

    public static bool IsReady => Status == Status.Ready;

    /// <summary>Whether one of the Firebase adapters came up in time.</summary>
    public static bool FirebaseResolved { get; private set; }

    public static QorvKitConfigAsset Config => QorvKitConfigAsset.Instance;

    public static SdkUserProfile User { get; } = new();

    public static AnalyticsPipeline Analytics => field ??= new AnalyticsPipeline();

    public static AdsModule Ads => field ??= new AdsModule();

    public static RemoteConfigModule RemoteConfig { get; } = new();

    /// <summary>When off, the SDK waits for <see cref="Init"/>.</summary>
    public bool AutoInit { get; init; } = true;

    /// <summary>Runs the callback when the SDK is ready, or now if it is. A callback that is waiting already runs only once.</summary>
    public static void SetOnReadyCallback(Action? onReady)
    {
        if (!IsCallback(onReady))
        {
            return;
        }

        if (IsReady)
        {
            onReady();
        }
        else
        {
            _onReadyCallback = _onReadyCallback - onReady + onReady;
        }
    }

    /// <summary>Runs the callback for each adapter as start-up finishes with it.</summary>
    public static void SetAdapterReadyCallback(Action<AdapterInfo>? onAdapterReady)
    {
        if (IsCallback(onAdapterReady))
        {
            _onAdapterReadyCallback = _onAdapterReadyCallback - onAdapterReady + onAdapterReady;
        }
    }

    /// <summary>Starts an SDK that does not start by itself, or that the scene does not hold.</summary>
    public static void Init(Action onReady)
    {
        if (_allowInit)
        {
            Logging.LogWarning("init has been called!");
        }

        _allowInit = true;
        SetOnReadyCallback(onReady);
        _instance ??= Scene.Add(new QorvKit());
    }

    public static AdapterInfo? GetAdapterInfo(string id)
    {
        if (!Adapters.TryGetValue(id, out AdapterInfo? info))
        {
            Logging.LogWarning(
                string.IsNullOrWhiteSpace(id) ? "Please provide Adapter ID to get the info." : $"Adapter {id} is not found.");
        }

        return info;
    }

    /// <summary>Starts a routine on the facade, where it outlives every scene.</summary>
    public static Routine Run(IEnumerator<Wait> steps) =>
        (_instance ?? throw new InvalidOperationException("The SDK is not in the scene.")).StartRoutine(steps);

    internal static void RaiseUserIdChanged(string userId) => OnUserIdChanged?.Invoke(userId);

    internal static void Reset()
    {
        _instance?.Object.Destroy();
        (_instance, Status, _allowInit) = (null, Status.None, false);
    }

    protected override void Wake()
    {
        if (_instance is not null)
        {
            Logging.LogWarning("multiple instance found!");
            Enabled = false;
            Object.Destroy();
            return;
        }

        _instance = this;
        Object.IsPersistent = true;
        _allowInit |= AutoInit;
        StartUp().Forget();
    }

    protected override void Update()
    {
        if (IsReady)
        {
            OnFrameUpdate?.Invoke();
        }
    }

    protected override void OnPauseChanged(bool paused) => OnAppPause?.Invoke(paused);

    protected override void OnFocusChanged(bool focused) => OnAppFocus?.Invoke(focused);

    protected override void OnQuit() => OnAppQuit?.Invoke();

    private static bool IsCallback([NotNullWhen(true)] Delegate? callback)
    {
        if (callback is null)
        {
            Logging.LogWarning("Cannot add a null callback!");
        }

        return callback is not null;
    }

    private static async Task StartUp()
    {
        await Wait.Frames(SettlingFrames);
        if (!QorvKitConfigAsset.IsPackaged)
        {
            throw new FileNotFoundException("[QorvKit] QorvKitConfig not found in Resources!");
        }

        await Wait.NextFrame;
        Run(User.Init());
        await WaitForPermission();

        Status = Status.Initialize;
        double startTime = Time.RealNow;
        var summary = new StringBuilder();
        foreach (AdapterContext adapter in Adapter.Sort())
        {
            AdapterInfo info = await StartAdapter(adapter);
            summary.Append($"[{(info.IsReady ? "OK" : "FAIL")}] {info.Id} (adapter v{info.Version})\n");
            await Wait.NextFrame;
        }

        _onAdapterReadyCallback = null;
        User.UpdateUserId();
        await StartModules();
        BecomeReady();
        Logging.Log($"QorvKit v{Version} | init success in {Time.RealNow - startTime:0.###}s\n\n{summary}");
    }

    private static async Task WaitForPermission()
    {
        for (int frames = 1; !_allowInit; frames++)
        {
            if (frames > FramesBeforeReminder && frames % FramesBetweenReminders == 1)
            {
                Logging.LogWarning($"Waiting for manual Init() call (~ {Math.Round(frames / NominalFrameRate)}s passed!)");
            }

            await Wait.NextFrame;
        }
    }

    private static async Task<AdapterInfo> StartAdapter(AdapterContext adapter)
    {
        Logging.Log($"Initiating {adapter.AdapterId} --> initOrder: {adapter.InitOrder}");
        Log.Guard(adapter.Init);
        Hook(adapter);
        float waited = 0;
        while (adapter.Status is Status.None or Status.Initialize && waited <= AdapterTimeout)
        {
            waited += Time.Delta;
            await Wait.NextFrame;
        }

        if (waited > AdapterTimeout)
        {
            Logging.LogWarning($"{adapter.AdapterId} init time out: {AdapterTimeout}");
        }

        FirebaseResolved |= adapter.IsReady && FirebaseServices.Contains(adapter.AdapterId);
        var info = new AdapterInfo(adapter.AdapterId, adapter.AdapterVersion, adapter.IsReady, adapter.RefObj);
        Adapters[info.Id] = info;
        _onAdapterReadyCallback?.Invoke(info);
        return info;
    }

    /// <summary>An adapter hears only the first kind of notice that it asks for.</summary>
    private static void Hook(AdapterContext adapter)
    {
        switch (adapter)
        {
            case IOnFrameUpdate listener:
                OnFrameUpdate = OnFrameUpdate - listener.OnFrameUpdate + listener.OnFrameUpdate;
                break;
            case IOnAppPause listener:
                OnAppPause = OnAppPause - listener.OnAppPause + listener.OnAppPause;
                break;
            case IOnAppFocus listener:
                OnAppFocus = OnAppFocus - listener.OnAppFocus + listener.OnAppFocus;
                break;
            case IOnAppQuit listener:
                OnAppQuit = OnAppQuit - listener.OnAppQuit + listener.OnAppQuit;
                break;
        }
    }

    private static async Task StartModules()
    {
        await Wait.NextFrame;
        Analytics.Init();
        await Wait.NextFrame;
        Ads.Init();
        await Wait.Frames(2);
    }

    private static void BecomeReady()
    {
        Status = Status.Ready;
        Action? waiting = _onReadyCallback;
        _onReadyCallback = null;
        foreach (Action callback in Delegate.EnumerateInvocationList(waiting))
        {
            Log.Guard(callback);
        }
    }
}
