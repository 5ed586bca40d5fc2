namespace ZelmKeys.Services;

/// <summary>
/// Shows an app-open ad at start-up and whenever the game returns from the background, to players who are past the
/// tutorial. It holds one ad at a time, and loads the next after each.
/// </summary>
public sealed class AppOpenAdController : Singleton<AppOpenAdController>
{
    private const string AdUnitId = "app-open";

    /// <summary>Seconds of game time that start-up waits for a load.</summary>
    private const float LoadTimeout = 5;

    private const float UnitsPerMicro = 0.000001f;

    private static readonly TimeSpan AdLifetime = TimeSpan.FromHours(4);

    private IAppOpenAd? _appOpenAd;
    private DateTime _expireTime;

    /// <summary>Whether the network's start was attempted. Until then a return to the foreground shows nothing.</summary>
    private bool _isGgAdMobInit;

    /// <summary>Whether start-up may go on: there is no ad for it, or its ad has been closed.</summary>
    public static bool IsInitDone { get; private set; }

    protected override bool Persists => true;

    private static bool IsEnabled => SettingManager.GetBool(SettingName.EnableOpenAds);

    private static bool IsFirstOpen => !Prefs.HasKey(TrackCounter.BuildKey(SongEvent.song_end));

    private bool IsAdAvailable => _appOpenAd is not null && Host.Now < _expireTime;

    /// <summary>Starts app-open ads for the rest of the run. The end of the tutorial calls it.</summary>
    public static void ForceSetup() => Current?.StartAds();

    public static void CheckInitializationStatus(IReadOnlyDictionary<string, bool> status)
    {
        foreach ((string adapter, bool isReady) in status)
        {
            Log.Info($"Adapter {adapter} is {(isReady ? "ready" : "not ready")}.");
        }
    }

    protected override void FirstFrame()
    {
        if (!GiveUpIfDisabled())
        {
            After(Wait.Until(() => NetworkStatusChecker.Current is not null), () => GoogleCMPSupport.SetOnConsentCompletedCallback(Setup));
        }
    }

    protected override void DestroyInstance() => StopListening();

    protected override void OnQuit() => StopListening();

    private static bool GiveUpIfDisabled()
    {
        IsInitDone |= !IsEnabled;
        return !IsEnabled;
    }

    private void Setup(bool consentCompleted)
    {
        if (SettingManager.GetBool(SettingName.TutorialPassed))
        {
            StartAds();
        }
        else
        {
            IsInitDone = true;
        }
    }

    private void StartAds()
    {
        StopListening();
        Vendor.MobileAds.AppStateChanged += OnAppStateChanged;
        IsInitDone |= IsFirstOpen;
        NetworkStatusChecker.Instance.CheckInternetConnection(StartNetwork, () => IsInitDone = _isGgAdMobInit = true);
    }

    private void StartNetwork()
    {
        if (GiveUpIfDisabled())
        {
            return;
        }

        Vendor.MobileAds.Initialize(_ =>
        {
            _isGgAdMobInit = true;
            QorvKit.SetOnReadyCallback(LoadAppOpenAd);
        });
    }

    private void StopListening() => Vendor.MobileAds.AppStateChanged -= OnAppStateChanged;

    private void OnAppStateChanged(bool isInBackground)
    {
        if (!IsEnabled)
        {
            StopListening();
        }
        else if (!isInBackground && _isGgAdMobInit && !SongManager.IsTutorialSong
            && StatesManager.Instance.GameState != GameState.ShowRevive)
        {
            ShowAppOpenAd();
        }
    }

    private void ShowAppOpenAd()
    {
        if (GiveUpIfDisabled())
        {
            return;
        }

        if (_appOpenAd is { } ad && ad.CanShowAd() && IsAdAvailable)
        {
            AnalyticsManager.OpenAdShowReady();
            ad.Show();
            AnalyticsManager.OpenAdShowCalled();
        }
        else
        {
            AnalyticsManager.OpenAdShowNotReady();
            MoveOn();
        }
    }

    private void LoadAppOpenAd()
    {
        if (GiveUpIfDisabled())
        {
            return;
        }

        _appOpenAd?.Destroy();
        _appOpenAd = null;
        StartRoutine(LoadOpenAdRoutine());
    }

    /// <summary>Start-up waits only so long for the answer. A late one is still taken.</summary>
    private IEnumerator<Wait> LoadOpenAdRoutine()
    {
        bool hasAnswered = false;
        Vendor.MobileAds.LoadAppOpenAd(AdUnitId, (ad, error) =>
        {
            hasAnswered = true;
            OnLoadAnswered(error is null ? ad : null);
        });
        yield return Wait.Seconds(LoadTimeout);
        IsInitDone |= !hasAnswered;
    }

    private void OnLoadAnswered(IAppOpenAd? ad)
    {
        if (ad is null)
        {
            IsInitDone = true;
            return;
        }

        _expireTime = Host.Now + AdLifetime;
        _appOpenAd = ad;
        RegisterEventHandlers(ad);
        if (!IsFirstOpen && !IsInitDone)
        {
            ShowAppOpenAd();
        }
    }

    private void RegisterEventHandlers(IAppOpenAd ad)
    {
        ad.Paid += (micros, currencyCode) => AnalyticsManager.OpenAdImpression(micros * UnitsPerMicro, currencyCode);
        ad.Clicked += () => AnalyticsManager.OpenAdClick();
        ad.Opened += () => AnalyticsManager.OpenAdShow();
        ad.Closed += MoveOn;
        ad.Failed += _ =>
        {
            AnalyticsManager.OpenAdShowFailed();
            MoveOn();
        };
    }

    private void MoveOn()
    {
        IsInitDone = true;
        LoadAppOpenAd();
    }
}
