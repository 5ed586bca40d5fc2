/*
 * Holds the state of one show request: its inputs, its start and finish times, the outcome flags
 * and the callbacks to run. The Has… properties are computed from the flags at every read, so
 * updating AdCallback is enough to change them all. Setting a flag here runs no callback.
 */
namespace ZelmKeys.Sdk;

/// <summary>One show request, from the call to its result.</summary>
public sealed class ShowAdContext(AdType adType, string? placementName, IReadOnlyDictionary<string, object>? userData) : IAdCallback
{
    public AdType AdType => adType;

    public string? PlacementName => placementName;

    /// <summary>The caller's own; the SDK only carries it.</summary>
    public IReadOnlyDictionary<string, object>? UserData => userData;

    /// <summary>
    /// Read as bit flags, so one request can hold several outcomes, such as a click and a reward.
    /// It starts at zero, where every Has… property is false.
    /// </summary>
    public AdCallback AdCallback { get; internal set; }

    /// <summary>Real seconds since start-up.</summary>
    public float ShowCallAt { get; } = (float)Time.RealNow;

    /// <summary>Real seconds since start-up; 0 until the request has completed.</summary>
    public float ShowFinishAt { get; internal set; }

    public bool HasFailedOrCancelled => HasAny(AdCallback.Fail | AdCallback.Cancel);

    /// <summary>
    /// A click alone does not count, since it says nothing about how the show ended.
    /// </summary>
    public bool PotentiallyCompleted => HasFailedOrCancelled || HasReward || HasClosed;

    public bool HasReward => HasAny(AdCallback.Reward);

    public bool HasClosed => HasAny(AdCallback.Close);

    public bool HasClicked => HasAny(AdCallback.Click);

    internal Action? OnBeforeAdOpen { get; set; }

    internal Action? OnOpened { get; set; }

    internal Action? OnRewardReceived { get; set; }

    internal Action? OnClicked { get; set; }

    internal Action? OnShowSuccess { get; set; }

    internal Action? OnShowFailed { get; set; }

    internal Action? OnClosed { get; set; }

    internal Action<AdShowReadyStatus>? OnAdShowReadyStatus { get; set; }

    internal Action<bool>? OnAdResult { get; set; }

    internal string ToJson() => Json.Write(new { AdType, PlacementName, AdCallback, ShowCallAt, ShowFinishAt });

    private bool HasAny(AdCallback flags) => (AdCallback & flags) != 0;
}
