namespace ZelmKeys.UI;

/// <summary>A star or a trophy on a progress bar.</summary>
public sealed class SongProgressionBarStar : SpriteStates
{
    private const float PulseScale = 2;
    private const float PulseSeconds = 0.5f;

    private Tween? _scaleTween;

    /// <summary>Replayed when the marker is reached.</summary>
    public required ParticleSystemControlType Effect { get; init; }

    public ParticleSystem? StarExplodeEffect { get; init; }

    /// <summary>Shows it at a fraction of its parent's width.</summary>
    public void ShowAt(float fraction)
    {
        Transform.AnchorMin = Transform.AnchorMax = new Vector2(fraction, 0.5f);
        Object.SetActive(true);
    }

    public void PlayEffect()
    {
        // The bursts are not drawn under the bar, so they would show where the testers have made it invisible.
        if (GameplaySceneTesterSetting.Instance.IsProgressionBarShow)
        {
            VFXManager.SpawnVFXAtCoordinate(Effect, Camera.Main.ScreenToWorld(Transform.ScreenPosition), replayOnSpawn: true);
            StarExplodeEffect?.Transform.Position = Transform.Position;
            StarExplodeEffect?.Play();
        }
    }

    public void PlayScaling()
    {
        StopScaling();
        _scaleTween = Transform.TweenScale(PulseScale, PulseSeconds).WithEase(Ease.InOutSine).WithLoops(Tween.Forever, LoopType.Yoyo);
    }

    public void StopScaling()
    {
        _scaleTween?.Kill();
        Transform.LocalScale = Vector2.One;
    }
}
