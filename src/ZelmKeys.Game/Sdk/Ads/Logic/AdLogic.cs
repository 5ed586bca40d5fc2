/*
 * Runs one polling routine that loads and one that shows, and joins both to a vendor's events.
 * StartLoadAd repeats RequestAd round after round until IsAdReady holds and LoadState becomes
 * Ready. StartShowAd shows a ready ad, or waits for the load routine within a time-out. Vendor
 * events only mark the request in Ads.Context through Record and run its callbacks; the show
 * routine reads those marks and settles the result in ShowAdRoutineCompleted. Ads.Context must
 * therefore hold the request for as long as its routine runs.
 */
using System.Runtime.CompilerServices;

namespace ZelmKeys.Sdk;

/// <summary>
/// Keeps one type of ad loaded, and takes each of its show requests to a single result. A vendor's adapter derives from
/// it and passes the vendor's events in. Every wait is in real time, since the game's stands still under an ad.
/// </summary>
public abstract class AdLogic
{
    private Routine? _loadRoutine;
    private Routine? _showAdRoutine;

    /// <summary>A request went out and no loaded ad has answered it yet.</summary>
    private bool _isRequesting;

    public abstract AdType AdType { get; }

    public LoadAdsState LoadState { get; private set; }

    public ShowAdsState ShowState { get; private set; }

    /// <summary>Whether an ad is loaded. Finding that it has gone meanwhile starts the next load.</summary>
    public bool HasAd
    {
        get
        {
            if (HasLostAd)
            {
                Logging.LogWarning("[Ad] Inconsistent Ready state (might caused by poor internet condition)");
                ReloadIfLost();
            }

            return LoadState == LoadAdsState.Ready;
        }
    }

    /// <summary>Whether the vendor could show an ad of this type now.</summary>
    protected abstract bool IsAdReady { get; }

    private static AdsModule Ads => QorvKit.Ads;

    private static bool HasLocalNetworkConnection => Network.IsReachable;

    private static Wait Tick => Wait.RealSeconds(1);

    private bool HasLostAd => LoadState == LoadAdsState.Ready && !IsAdReady;

    private bool IsInterstitial => AdType == AdType.Interstitial;

    public void StartLoadAd()
    {
        // The state is still None during the load routine's first tick, and for as long as
        // requests are barred, so it takes the IsRunning check to keep a second call from starting
        // a second routine.
        if (LoadState != LoadAdsState.None)
        {
            Logging.LogWarning($"[Ad] StartLoadAd() --> Invalid state: {LoadState}");
        }
        else if (_loadRoutine is not { IsRunning: true })
        {
            Logging.Log("[Ad] StartLoadAd");
            _loadRoutine = QorvKit.Run(LoadAdRoutine());
        }
    }

    public void StopLoadAd()
    {
        Logging.Log("[Ad] StopLoadAd");
        // Stepping back from Requesting lets a later StartLoadAd through, as it accepts only None.
        // Ready stays, since stopping a load takes no ad away.
        LoadState = LoadState == LoadAdsState.Requesting ? LoadAdsState.None : LoadState;
        _loadRoutine?.Stop();
    }

    internal void StartShowAd(ShowAdContext request)
    {
        if (ShowState != ShowAdsState.None)
        {
            Logging.LogWarning($"[Ad] StartShowAd() --> Invalid _showState: {ShowState}");
        }

        Logging.Log($"[Ad] {AdType} StartShowAd");
        ShowState = ShowAdsState.ShowCalled;
        Ads.LocalData.GetStat(AdType).CountCall();
        OnAdShowCalled();
        // A former routine must not live on: it would settle whichever request Ads.Context holds
        // by then.
        _showAdRoutine?.Stop();
        _showAdRoutine = QorvKit.Run(ShowAdRoutine(request));
    }

    internal void StopShowAd()
    {
        Logging.Log($"[Ad] {AdType} StopShowAd");
        // Stopped first, so that the routine cannot settle the request as well. The result comes
        // from the events noted so far: a rewarded request stopped after its reward succeeds, one
        // stopped before it fails.
        _showAdRoutine?.Stop();
        ShowAdRoutineCompleted(Ads.Context is { } request && HasSucceeded(request));
    }

    /// <summary>Starts loading. The answer comes through <see cref="OnAdLoadSuccess"/> or <see cref="OnAdLoadFailed"/>.</summary>
    protected abstract void RequestAd();

    /// <summary>Shows a loaded ad. It must end in <see cref="OnAdClosed"/> or <see cref="OnAdShowFailed"/>.</summary>
    protected abstract void ShowAd();

    protected virtual void OnAdShowCalled()
    {
    }

    protected virtual void OnAdShowReady()
    {
    }

    protected virtual void OnAdShowNotReady(AdShowReadyStatus status)
    {
    }

    protected void OnAdLoadSuccess()
    {
        Logging.Log($"[Ad] {AdType} OnAdLoadSuccess");
        if (IsInterstitial && !_isRequesting)
        {
            Logging.LogWarning($"[Ad] Something wrong? OnAdReady called when no ad is loading! AdType={AdType}");
        }

        _isRequesting = false;
    }

    /// <summary>The load routine waits on until its time-out, since another unit may still answer.</summary>
    protected void OnAdLoadFailed(string error) => Logging.Log($"[Ad] {AdType} OnAdLoadFailed: {error}");

    protected void OnAdOpen() => Record(AdCallback.Open)?.OnOpened?.Invoke();

    protected void OnAdReward() => Record(AdCallback.Reward)?.OnRewardReceived?.Invoke();

    protected void OnAdClicked() => Record(AdCallback.Click)?.OnClicked?.Invoke();

    protected void OnAdClosed() => Record(AdCallback.Close)?.OnClosed?.Invoke();

    protected void OnAdShowFailed() => Record(AdCallback.Fail)?.OnShowFailed?.Invoke();

    protected void OnAdShowSucceeded() => Record(AdCallback.Success)?.OnShowSuccess?.Invoke();

    /// <summary>
    /// With a timeout of 3, the counts 0, 1 and 2 pass and 3 does not, which makes three one-second
    /// ticks. NoTimeout passes at any count.
    /// </summary>
    private static bool IsWithin(int seconds, int timeout) => seconds < timeout || timeout == AdAdapterConfig.NoTimeout;

    private IEnumerator<Wait> LoadAdRoutine()
    {
        if (IsAdReady)
        {
            Logging.Log("[Ad] LoadAdRoutine skipped because isAdReady = true!");
            LoadState = LoadAdsState.Ready;
            yield break;
        }

        Logging.Log("[Ad] LoadAdRoutine start(): isAdReady = False");
        while (LoadState != LoadAdsState.Ready)
        {
            // Waiting ahead of the checks keeps both the continue below and a failed round from
            // spinning. The conditions are read anew after each tick, so loading goes on by itself
            // once requests are allowed and the network is back.
            yield return Tick;
            if (!Ads.AllowAdRequest || !HasLocalNetworkConnection)
            {
                Logging.Log(
                    Ads.AllowAdRequest ? "[Ad] LoadAdRoutine: hasInternet = False" : "[Ad] LoadAdRoutine: allowAdRequest = false");
                continue;
            }

            foreach (Wait wait in RequestOnce())
            {
                yield return wait;
            }
        }
    }

    private IEnumerable<Wait> RequestOnce()
    {
        LoadState = LoadAdsState.Requesting;
        // Set before RequestAd, or an answer that came during the call would be overwritten and
        // then waited for until the time-out.
        _isRequesting = true;
        Logging.Log("[Ad] LoadAdRoutine: RequestAd()");
        RequestAd();

        int seconds = 0;
        for (; _isRequesting && IsWithin(seconds, Ads.AdConfig.AdLoadTimeoutInSecs); seconds++)
        {
            yield return Tick;
        }

        // The vendor's present answer decides, not the event, so a success whose ad has gone again
        // does not count. Without an ad LoadState stays Requesting, and LoadAdRoutine begins
        // another round.
        if (IsAdReady)
        {
            LoadState = LoadAdsState.Ready;
            Logging.Log($"[Ad] LoadAdRoutine: Ad is ready! (load duration = {seconds} secs)");
        }
        else
        {
            Logging.LogWarning($"[Ad] Request complete but failed! (load duration = {seconds} secs)");
        }
    }

    private IEnumerator<Wait> ShowAdRoutine(ShowAdContext request)
    {
        // Leaves the caller the rest of the frame to attach callbacks to its handle before the
        // first status is reported.
        yield return Wait.EndOfFrame;
        foreach (Wait wait in IsAdReady ? ShowAndWatch(request) : WaitForAd(request))
        {
            yield return wait;
        }
    }

    private IEnumerable<Wait> WaitForAd(ShowAdContext request)
    {
        if (LoadState == LoadAdsState.Ready)
        {
            Logging.LogWarning("[Ad] Inconsistent state report: isAdReady == false while _loadState == Ready");
            // Left at Ready, the state would make StartLoadAd refuse and the wait loop below end
            // at once.
            LoadState = LoadAdsState.None;
        }

        int timeout = Ads.AdConfig.AdShowTimeoutInSecs;
        // A time-out of 0 means no waiting at all. Being offline is reported in preference to it:
        // offline gives Wifi3GDisabled, online with 0 gives TimeOut.
        if (!HasLocalNetworkConnection || timeout == 0)
        {
            GiveUp(HasLocalNetworkConnection ? AdShowReadyStatus.TimeOut : AdShowReadyStatus.Wifi3GDisabled);
            yield break;
        }

        ShowState = ShowAdsState.WaitForAd;
        OnAdShowReadyStatus(AdShowReadyStatus.WaitForAd);
        if (LoadState != LoadAdsState.Requesting)
        {
            StartLoadAd();
        }

        // Null until the check answers. Only a definite false gives up early, so a slow answer
        // leaves the wait to the time-out. A reachable local network may still have no internet
        // behind it.
        bool? hasInternet = null;
        WebUtils.CheckInternetConnection(answer => hasInternet = answer);
        int seconds = 0;
        for (; LoadState != LoadAdsState.Ready && IsWithin(seconds, timeout); seconds++)
        {
            yield return Tick;
            if (hasInternet == false)
            {
                Logging.Log("[Ad] Stop WaitForAd : No internet!");
                GiveUp(AdShowReadyStatus.NoInternet);
                yield break;
            }
        }

        // The loop can end on Ready with the ad already gone, or on the time-out with an ad that
        // LoadState has not caught up with, so the vendor is asked again.
        if (!IsAdReady)
        {
            Logging.Log($"[Ad] WaitForAd failed (timeout) {seconds} | timeout = {timeout} secs");
            GiveUp(AdShowReadyStatus.TimeOut);
            yield break;
        }

        Logging.Log($"[Ad] WaitForAd success after {seconds} | timeout = {timeout} secs");
        foreach (Wait wait in ShowAndWatch(request))
        {
            yield return wait;
        }
    }

    private IEnumerable<Wait> ShowAndWatch(ShowAdContext request)
    {
        ShowState = ShowAdsState.Showing;
        OnAdShowReadyStatus(AdShowReadyStatus.Ready);
        Ads.HandleBeforeAdShow();
        ShowAd();
        while (!request.PotentiallyCompleted)
        {
            yield return Wait.NextFrame;
        }

        // A reward alone ends nothing: the video still covers the game.
        bool hasFailed = request.HasFailedOrCancelled;
        // hasFailed was read before this wait. A rewarded request that had its reward by then
        // still succeeds if a failure ends the wait, while HasSucceeded checks an interstitial for
        // failure once more.
        while (!request.HasClosed && !request.HasFailedOrCancelled)
        {
            yield return Wait.NextFrame;
        }

        // Some networks report the reward just after the close.
        if (!IsInterstitial && !request.HasReward)
        {
            yield return Wait.NextFrame;
        }

        ShowAdRoutineCompleted(!hasFailed && HasSucceeded(request));
    }

    private bool HasSucceeded(ShowAdContext request) => IsInterstitial ? !request.HasFailedOrCancelled : request.HasReward;

    private void GiveUp(AdShowReadyStatus status)
    {
        ShowState = ShowAdsState.ShowFail;
        OnAdShowReadyStatus(status);
        ShowAdRoutineCompleted(isSuccess: false);
    }

    private void OnAdShowReadyStatus(AdShowReadyStatus status)
    {
        if (Record(AdCallback.ShowReadyStatus)?.OnAdShowReadyStatus is { } callback)
        {
            // A caller that throws must not end the routine, or no ad could ever be shown again.
            Log.Guard(status, callback);
        }

        // WaitForAd is a passing status and reaches neither hook. A request that waits reports it
        // first and then Ready, TimeOut or NoInternet, so one request triggers one hook at most.
        if (status == AdShowReadyStatus.Ready)
        {
            OnAdShowReady();
        }
        else if (status != AdShowReadyStatus.WaitForAd)
        {
            OnAdShowNotReady(status);
        }
    }

    private void ShowAdRoutineCompleted(bool isSuccess)
    {
        if (Ads.Context is not { } request)
        {
            Logging.LogWarning("Something wrong: lastContext == null!");
            return;
        }

        // Cleared ahead of the steps below, so a second completion stops at the check above.
        // OnAdResult comes last because it may start the next show, whose context and state must
        // not be overwritten.
        Ads.Context = null;
        ReloadIfLost();
        ShowState = isSuccess ? ShowAdsState.ShowSuccess : ShowAdsState.ShowFail;
        request.ShowFinishAt = (float)Time.RealNow;
        Ads.LocalData.GetStat(AdType).CountResult(isSuccess);
        Ads.LocalData.Save();
        Ads.HandleAfterAdShow();
        Logging.Log($"[Ad] {AdType} ShowAdRoutineCompleted: {isSuccess}\n{request.ToJson()}");
        request.OnAdResult?.Invoke(isSuccess);
    }

    private void ReloadIfLost()
    {
        if (HasLostAd)
        {
            LoadState = LoadAdsState.None;
            StartLoadAd();
        }
    }

    /// <summary>Notes the event on the request in flight, and answers that request.</summary>
    private ShowAdContext? Record(AdCallback flag, [CallerMemberName] string eventName = "")
    {
        Logging.Log($"[Ad] {AdType} {eventName}");
        if (Ads.Context is not { } request)
        {
            Logging.LogWarning($"[Ad] {eventName}() Something wrong - No AdContext");
            return null;
        }

        // Marks add up, so a reward and a close give 8 | 64 = 72, in whichever order they came.
        request.AdCallback |= flag;
        return request;
    }
}
