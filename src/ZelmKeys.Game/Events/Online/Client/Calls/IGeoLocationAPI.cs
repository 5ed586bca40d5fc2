namespace ZelmKeys.Events;

/// <summary>The public service that tells where the player is.</summary>
public interface IGeoLocationAPI
{
    /// <summary>Looks up and stores the player's country and public address, then asks the time there.</summary>
    /// <returns>The country code; empty when the look-up failed.</returns>
    Task<string> GetGeoLocation(CancellationToken cancellation = default);
}
