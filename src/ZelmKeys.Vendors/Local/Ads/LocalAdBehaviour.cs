namespace ZelmKeys.Vendors;

/// <summary>How one format of local ad loads and shows.</summary>
internal sealed class LocalAdBehaviour
{
    /// <summary>Real seconds until a load is answered. The SDK overlooks an ad that arrives within a second of its request.</summary>
    public float LoadSeconds { get; init; } = 1.5f;

    public bool FailsToLoad { get; init; }

    public bool FailsToShow { get; init; }

    private VendorError? LoadError => !Network.IsReachable ? LocalErrors.NoNetwork : FailsToLoad ? LocalErrors.Configured : null;

    /// <summary>
    /// Answers a load when its time has come: with null, or with the reason why there is no ad. It lets one more frame
    /// pass, because a long frame can end both this wait and the SDK's second, and the SDK must wake first.
    /// </summary>
    public void AnswerLoad(Action<VendorError?> onAnswer) =>
        Delay.Call(LoadSeconds, () => Delay.Call(Wait.NextFrame, () => onAnswer(LoadError)));
}
