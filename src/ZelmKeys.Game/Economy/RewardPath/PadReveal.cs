namespace ZelmKeys.Economy;

/// <summary>A gift that shakes and bursts open, and the singer who jumps out of it.</summary>
public sealed class PadReveal : Component
{
    private const string OpenAnim1 = "Shake";
    private const string OpenAnim2 = "Open";

    /// <summary>Seconds before the opening's end at which the singer comes.</summary>
    private const float SingerLead = 1.2f;
    private const float JumpDelay = 0.1f;
    private const float JumpSeconds = 0.2f;
    private const float JumpScale = 2;
    private const float RestScale = 1.6f;
    private const float FadeDelay = 0.3f;
    private const float FadeSeconds = 1;

    public required Rig Opening { get; init; }

    public required CanvasGroup OpenAnimCG { get; init; }

    public required Rig Singer { get; init; }

    /// <summary>The singer's name, which is kept back until the singer is out.</summary>
    public required CanvasGroup Nameplate { get; init; }

    public required ParticleSystem Confetti { get; init; }

    public void AnimOpenPad(PadData pad)
    {
        SetActive(true);
        Singer.ShowSinger(pad);
        Singer.Transform.LocalScale = Vector2.Zero;
        OpenAnimCG.Alpha = 1;
        Nameplate.Alpha = 0;
        Opening.SetActive(true);
        After(Wait.RealSeconds(RunOpenPadAnimation() - SingerLead), BringSinger);
    }

    /// <returns>Its length in seconds.</returns>
    private float RunOpenPadAnimation()
    {
        Opening.Play(OpenAnim1);
        Opening.Queue(OpenAnim2);
        return Opening.GetDuration(OpenAnim1) + Opening.GetDuration(OpenAnim2);
    }

    private void BringSinger()
    {
        Confetti.Play();
        Nameplate.TweenAlpha(1, JumpSeconds).InRealTime();
        SoundManager.PlayGetBonusSfx();
        Tween.Sequence(this).InRealTime()
            .AppendInterval(JumpDelay)
            .Append(Singer.Transform.TweenScale(JumpScale, JumpSeconds).WithEase(Ease.InSine))
            .Append(Singer.Transform.TweenScale(RestScale, JumpSeconds).WithEase(Ease.OutSine));
        OpenAnimCG.TweenAlpha(0, FadeSeconds).WithDelay(FadeDelay).InRealTime().OnComplete(() => Opening.SetActive(false));
    }
}
