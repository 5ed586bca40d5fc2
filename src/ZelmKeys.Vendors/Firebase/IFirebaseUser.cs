namespace ZelmKeys.Vendors;

/// <summary>A signed-in player.</summary>
public interface IFirebaseUser
{
    /// <summary>The token that proves the sign-in to the game's server. A refusal faults the task.</summary>
    Task<string> GetIdTokenAsync(bool forceRefresh);
}
