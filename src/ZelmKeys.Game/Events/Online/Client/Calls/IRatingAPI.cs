namespace ZelmKeys.Events;

/// <summary>What players think of the game.</summary>
public interface IRatingAPI
{
    /// <summary>Sends a rating, unless signed out.</summary>
    void PostRating(int starCount, string feedback, CancellationToken cancellation = default);
}
