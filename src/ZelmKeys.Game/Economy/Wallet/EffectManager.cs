namespace ZelmKeys.Economy;

/// <summary>Flies a claimed coin to the middle of the dimmed screen, and from there to its counter.</summary>
public sealed class EffectManager : Singleton<EffectManager>
{
    private const string TweenId = "CoinEffect0";
    private const float BeatSeconds = 0.2f;
    private const float FlightSeconds = 0.4f;

    public required SceneObject Background { get; init; }

    /// <summary>Where the coin appears.</summary>
    public required Transform Source { get; init; }

    /// <summary>Where it pauses to be admired.</summary>
    public required Transform Center { get; init; }

    /// <summary>Makes a coin under the given parent.</summary>
    public required Func<SceneObject, Image> CreateIcon { get; init; }

    protected override bool Persists => true;

    /// <summary>Plays the effect, or with no manager completes at once.</summary>
    /// <param name="targetPosition">The counter's place on the screen.</param>
    /// <param name="maxScale">The coin's scale in the middle.</param>
    /// <param name="targetScale">The scale at which it fades into the counter.</param>
    public static void ClaimCoinWithPosition(Vector2 targetPosition, Action? onComplete, float maxScale, float targetScale)
    {
        if (Current is { } effects)
        {
            effects.After(Wait.RealSeconds(BeatSeconds), () => effects.FlyCoin(targetPosition, onComplete, maxScale, targetScale));
        }
        else
        {
            onComplete?.Invoke();
        }
    }

    protected override void WakeInstance() => Background.SetActive(false);

    private void FlyCoin(Vector2 targetPosition, Action? onComplete, float maxScale, float targetScale)
    {
        Image icon = CreateIcon(Object);
        Transform coin = icon.Transform;
        coin.Position = Source.Position;
        Background.SetActive(true);
        Tween.Sequence(icon)
            .Append(coin.TweenScale(maxScale, BeatSeconds))
            .Join(coin.TweenPosition(Center.Position, BeatSeconds))
            .AppendInterval(BeatSeconds)
            .Append(coin.TweenX(targetPosition.X, FlightSeconds).WithEase(Ease.Linear))
            .Join(coin.TweenY(targetPosition.Y, FlightSeconds))
            .Join(coin.TweenScale(coin.LocalScale, FlightSeconds))
            .Append(coin.TweenScale(targetScale, BeatSeconds))
            .Join(icon.TweenAlpha(0, BeatSeconds))
            .WithId(TweenId)
            .OnComplete(() =>
            {
                icon.Object.Destroy();
                Background.SetActive(false);
                onComplete?.Invoke();
            });
    }
}
