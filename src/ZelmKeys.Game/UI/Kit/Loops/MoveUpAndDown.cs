namespace ZelmKeys.UI;

/// <summary>Bobs its object, in game time.</summary>
public sealed class MoveUpAndDown : Component
{
    private Vector2? _originPos;

    /// <summary>In local units.</summary>
    public float Amplitude { get; init; } = 1;

    /// <summary>Seconds of one way.</summary>
    public float Duration { get; init; } = 1;

    public void Play()
    {
        _originPos = Transform.LocalPosition;
        Transform.TweenLocalY(Transform.LocalPosition.Y + Amplitude, Duration)
            .WithEase(Ease.Linear).WithLoops(Tween.Forever, LoopType.Yoyo);
    }

    /// <summary>Stops every tween of the object, and puts it back where the last <see cref="Play"/> found it.</summary>
    public void Stop()
    {
        Tweens.Kill(Transform);
        Transform.LocalPosition = _originPos ?? Transform.LocalPosition;
    }
}
