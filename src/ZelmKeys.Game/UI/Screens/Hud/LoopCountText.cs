/*
 * Plays a short timed banner: ShowThenFadeOut restarts the particles, sets the text and runs one
 * tween sequence on the label, which Hide can cut short.
 */
namespace ZelmKeys.UI;

/// <summary>The banner that announces each round of the endless mode.</summary>
public sealed class LoopCountText : Component
{
    private const float StepSeconds = 0.3f;

    public required Label Text { get; init; }

    /// <summary>The scale at which it comes to rest.</summary>
    public float ScaleMin { get; init; } = 0.5f;

    public required ParticleSystem SpeedUpParticlesSystem { get; init; }

    public void ShowThenFadeOut(int loopcount)
    {
        SpeedUpParticlesSystem.Clear();
        SpeedUpParticlesSystem.Play();
        Text.Text = loopcount > 1 ? $"Round {loopcount}" : "ENDLESS MODE";
        Text.Alpha = 0;
        Text.Transform.LocalScale = Vector2.Zero;
        // At ScaleMin 0.5 it fades in and grows to 0.55 over 0.3 s, holds, fades out from 1.2 s to
        // 1.5 s, and then shrinks to 0.5.
        Tween.Sequence(Text)
            .Append(Text.TweenAlpha(1, StepSeconds))
            .Join(Text.Transform.TweenScale(1.1f * ScaleMin, StepSeconds))
            .Insert(1.2f, Text.TweenAlpha(0, StepSeconds))
            .Insert(1.5f, Text.Transform.TweenScale(ScaleMin, StepSeconds));
    }

    public void Hide()
    {
        // Killed first, or a running sequence would go on driving the same alpha.
        Tweens.Kill(Text);
        Text.TweenAlpha(0, 0.1f);
    }

    public void SetColor(Color color) => Text.Color = color;
}
