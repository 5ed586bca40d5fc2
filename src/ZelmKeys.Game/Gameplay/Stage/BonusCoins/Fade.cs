namespace ZelmKeys.Gameplay;

/// <summary>Removes its object after a few seconds, and can fade it out before that.</summary>
public sealed class Fade : Component
{
    private const float LifeSeconds = 3;
    private const int Steps = 20;
    private const float StepSeconds = 0.05f;

    public required SpriteRenderer Rend { get; init; }

    public IEnumerator<Wait> FadeOut()
    {
        for (int step = Steps; step >= 0; step--)
        {
            Rend.Alpha = (float)step / Steps;
            yield return Wait.Seconds(StepSeconds);
        }
    }

    protected override void FirstFrame() => Delay.Call(Wait.Seconds(LifeSeconds), Object.Destroy);
}
