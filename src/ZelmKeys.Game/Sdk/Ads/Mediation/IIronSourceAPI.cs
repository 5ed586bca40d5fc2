namespace ZelmKeys.Sdk;

/// <summary>The layer of the mediation adapter that starts the mediation and owns its ad units.</summary>
internal interface IIronSourceAPI
{
    AdLogic Interstitial { get; }

    AdLogic RewardVideo { get; }

    /// <param name="appKey">Names the game to the mediation.</param>
    /// <param name="onComplete">Hears the outcome of every attempt that reached the mediation.</param>
    void Init(string appKey, Action<bool> onComplete);

    /// <summary>Creates the units that start-up left for later.</summary>
    void InitRemainingAdUnits();
}
