namespace ZelmKeys.Services;

/// <summary>
/// The start-up sequence. It starts the stores and the managers, loads "Main" with its activation held back, and lets it
/// in once the song, the consent and the app-open ad are settled. It outlives the first scene until the game is playable.
/// </summary>
public sealed class SplashScene : Singleton<SplashScene>
{
    // The longest waits, in seconds. Start-up goes on without whatever has not come by then.
    private const float FirebaseWaitingTimeout = 2;
    private const float FetchRemoteTimeOut = 2.5f;
    private const float FirstFetchRemoteTimeOut = 4;
    private const float LoadingPoolTimeout = 2;

    private const int AttributionIdFrames = 300;
    private const int FrameRate = 60;

    /// <summary>Seconds that the bar creeps on after the scene has loaded.</summary>
    private const float PostLoadSeconds = 0.2f;

    /// <summary>The share of the bar that stands for the SDK; the rest is the scene's.</summary>
    private const float SdkShare = 0.5f;

    private const float PostLoadSharePerSecond = 0.25f;

    private bool _firebaseAvailable;

    /// <summary>Whether this run is the install's first.</summary>
    public static bool IsFirstPlay { get; private set; }

    public required Image ProgressBar { get; init; }

    /// <summary>The managers that last for the whole run. They are created in this order, one in a frame.</summary>
    public required IReadOnlyList<Action> ManagerTemplates { get; init; }

    protected override bool Persists => true;

    private static bool ArePoolsReady => ShortNotePool.IsReady && MidLayerPool.IsReady && LongNoteVelvetdropPool.IsReady;

    protected override void FirstFrame()
    {
        IsFirstPlay = FirstRun.Record();
        Time.TargetFrameRate = FrameRate;
        RemoteConfig.AddDefaults();
        API.Initialize();
        QorvKit.SetOnReadyCallback(OnSdkReady);
        SongManager.Initialize();
        ItemInventoryManager.Initialize();
        UserItemManager.Initialize();
        RhythmDuelEventManager.Initialize();
        ProgressBar.FillAmount = 0;
        if (Prefs.GetString(Constants.IpGetCountry) is { Length: > 0 } address)
        {
            API.Caller.GetCurrentDatetimeByIP(address);
        }

        Load().Forget();
    }

    private static void SignIn()
    {
        Secrets.EnsureLoaded();
        PlayerName.EnsureDefault(QorvKit.User.QorvDeviceId);
        if (Prefs.GetString(Constants.CountryCode).Length == 0 || Prefs.GetString(Constants.IpGetCountry).Length == 0)
        {
            API.Caller.GetGeoLocation().Forget();
        }

        API.Caller.InitAuthentication();
    }

    private static async Task WaitForRemoteValues()
    {
        double deadline = Time.RealNow + (IsFirstPlay ? FirstFetchRemoteTimeOut : FetchRemoteTimeOut);
        while (!RemoteConfig.IsFetched && Time.RealNow < deadline)
        {
            await Wait.EndOfFrame;
        }
    }

    private static async Task ReclaimMemory()
    {
        // "Main" has woken by then, behind the start-up picture.
        await Wait.NextFrame;
        GC.Collect();
    }

    private static IEnumerator<Wait> StoreAttributionId()
    {
        int frames = 0;
        while (!Vendor.AppsFlyer.IsInitialized || (Vendor.AppsFlyer.GetId().Length == 0 && frames <= AttributionIdFrames))
        {
            frames++;
            yield return Wait.NextFrame;
        }

        if (Vendor.AppsFlyer.GetId() is not { Length: > 0 } id)
        {
            Log.Warning($"AppsflyerId is not available (waited for {frames} frames)");
            yield break;
        }

        QorvKit.User.AppsFlyerId = id;
        QorvKit.User.UpdateUserId();
        QorvKit.Analytics.SetUserProperty("appsflyer_id", id);
    }

    private void OnSdkReady()
    {
        GameSystem.LogCheckpoint("Firebase CheckAndFixDependenciesAsync callback");
        RemoteConfig.Initialize().Forget();
        AnalyticsManager.Initialize();
        AnalyticsManager.SetAdLocation(AdsLocation.loading);
        AnalyticsManager.SendFnEvent(FnEvent.fn_loading_start);
        Vendor.Firebase.EnsureDefaultApp();
        _firebaseAvailable = true;
        SignIn();
    }

    private async Task Load()
    {
        foreach (Action create in ManagerTemplates)
        {
            Log.Guard(create);
            await Wait.NextFrame;
        }

        await WaitForSdk();
        SceneLoad main = SceneLoader.Load(GameScenes.Main);
        main.AllowActivation = false;
        await WaitForRemoteValues();
        SongManager.LoadSongAtStartUp();
        await WaitForScene(main);
        await Wait.Until(SongManager.IsReady);
        GoogleCMPSupport.SetOnConsentCompletedCallback(_ => EnterMain(main).Forget());
    }

    private async Task WaitForSdk()
    {
        for (float elapsed = 0; !_firebaseAvailable && elapsed < FirebaseWaitingTimeout; await Wait.NextFrame)
        {
            elapsed += Time.Delta;
            ProgressBar.FillAmount = Math.Min(elapsed / FirebaseWaitingTimeout, 1) * SdkShare;
        }

        ProgressBar.FillAmount = SdkShare;
    }

    private async Task WaitForScene(SceneLoad load)
    {
        float sinceLoaded = 0;
        while (sinceLoaded < PostLoadSeconds)
        {
            ProgressBar.FillAmount = Maths.Lerp(SdkShare, 1, load.Progress) + (sinceLoaded * PostLoadSharePerSecond);
            await Wait.NextFrame;
            sinceLoaded += load.Progress >= SceneLoad.Ready ? Time.Delta : 0;
        }

        ProgressBar.FillAmount = 1;
    }

    private async Task EnterMain(SceneLoad main)
    {
        await Wait.Until(() => AppOpenAdController.IsInitDone);
        main.AllowActivation = true;
        AnalyticsManager.SendFnEvent(FnEvent.fn_loading_end);
        ReclaimMemory().Forget();
        StartRoutine(StoreAttributionId());
        StartRoutine(LeaveWhenPlayable());
    }

    private IEnumerator<Wait> LeaveWhenPlayable()
    {
        for (float elapsed = 0; !ArePoolsReady && elapsed < LoadingPoolTimeout; elapsed += Time.Delta)
        {
            yield return Wait.NextFrame;
        }

        AnalyticsManager.SendFnEvent(FnEvent.fn_game_start);
        Object.Destroy();
    }
}
