namespace ZelmKeys.Gameplay;

/// <summary>A coin on a lane, which scrolls with the notes.</summary>
public sealed class BonusCoin : Component
{
    public const string Tag = "BonusCoin";

    /// <summary>Seconds.</summary>
    public const float FadeTimeVFX = 0.5f;

    public required CoinRewardPositionEditor CoinEditor { get; init; }

    public required SpriteRenderer CoinImage { get; init; }

    public required BoxTrigger Collider { get; init; }

    public LaneType GetLane() => CoinEditor.Lane;

    /// <summary>For a coin that has crossed the sync bar, which is always destroyed afterwards.</summary>
    public void StartFadingOnMiss()
    {
        Collider.Enabled = false;
        DisappearFade(destroyAfterFading: true);
    }

    public void DisappearFade(bool destroyAfterFading) => FadeTo(0, destroyAfterFading);

    public void AppearFade(bool destroyAfterFading) => FadeTo(1, destroyAfterFading);

    private void FadeTo(float alpha, bool destroyAfterFading)
    {
        Tween fade = CoinImage.TweenAlpha(alpha, FadeTimeVFX);
        if (destroyAfterFading)
        {
            fade.OnComplete(Object.Destroy);
        }
    }
}
