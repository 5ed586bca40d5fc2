namespace ZelmKeys.Vendors;

/// <summary>Signs a player in to an app.</summary>
public interface IFirebaseAuth
{
    /// <summary>Exchanges a token that the game's server issued for a user. A refusal faults the task.</summary>
    Task<IFirebaseUser?> SignInWithCustomTokenAsync(string customToken);
}
