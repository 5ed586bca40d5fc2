namespace ZelmKeys.Vendors;

/// <summary>Looks up the id by which advertisers know the device.</summary>
public interface IAdvertisingIdFetcher
{
    /// <summary>Answers once. The id is all zeros where the player has limited tracking.</summary>
    void RequestAdvertisingId(Action<string> onResult);
}
