namespace ZelmKeys.UI;

/// <summary>
/// The count of Perfect catches in a row. It pops with nearly every note, so it is posed by its age, without
/// tweens.
/// </summary>
public sealed class StreakText : Component
{
    private const int SparkleEvery = 10;
    private const float Overshoot = 1.1f;
    private const float PunchDegrees = 10;

    // Seconds since the catch.
    private const float PoppedAt = 0.1f;
    private const float SettlesAt = 0.3f;
    private const float FadesAt = 0.5f;
    private const float EaseSeconds = 0.25f;
    private const float GoneAt = FadesAt + EaseSeconds;

    // What it shows, and the share of its size at which it shows it: small as it pops, then at rest.
    private const string Shown = "x0123456789";
    private static readonly float[] PopSizes = [0.25f, 0.5f, 0.75f, 1, Overshoot];

    private float _age = GoneAt;

    // The window's pixels to a reference pixel when its letters were painted; a resize drops every picture.
    private float _paintedScale;

    public required Label Text { get; init; }

    /// <summary>The scale at which it comes to rest.</summary>
    public float ScaleMin { get; init; } = 0.5f;

    public ParticleSystem? StreakParticleSystem { get; init; }

    protected override void OnEnable()
    {
        PaintAhead();
        OnReset();
        StreakManager.OnStreakScoring += OnStreakScoring;
        StreakManager.OnStreakLost += OnReset;
        StreakManager.OnReset += OnReset;
    }

    protected override void Update()
    {
        if (Viewport.PixelScale != _paintedScale)
        {
            PaintAhead();
        }

        if (_age < GoneAt)
        {
            Pose(_age + Time.Delta);
        }
    }

    protected override void OnDisable()
    {
        StreakManager.OnStreakScoring -= OnStreakScoring;
        StreakManager.OnStreakLost -= OnReset;
        StreakManager.OnReset -= OnReset;
    }

    private void OnStreakScoring(int streakCount)
    {
        if (streakCount % SparkleEvery == 0)
        {
            StreakParticleSystem?.Play();
        }

        Text.SetNumber(streakCount, prefix: "x");
        Pose(0);
    }

    /// <summary>Paints its letters at each size that it pops through, so that no catch of the first song paints them.</summary>
    private void PaintAhead()
    {
        (_paintedScale, string text, Vector2 scale) = (Viewport.PixelScale, Text.Text, Text.Transform.LocalScale);
        Text.Text = Shown;
        foreach (float size in PopSizes)
        {
            Text.Transform.LocalScale = new Vector2(ScaleMin * size);
            Text.Object.RehearsePictures();
        }

        (Text.Text, Text.Transform.LocalScale) = (text, scale);
    }

    private void OnReset()
    {
        Text.Text = "";
        Pose(GoneAt);
    }

    private void Pose(float age)
    {
        _age = age;
        float popped = Eased(0, PoppedAt);
        float punched = Maths.Clamp01(age / SettlesAt);
        Text.Alpha = popped - Eased(FadesAt, EaseSeconds);
        Text.Transform.LocalScale = new Vector2(ScaleMin * popped * Maths.Lerp(Overshoot, 1, Eased(SettlesAt, EaseSeconds)));
        Text.Transform.LocalRotation = PunchDegrees * (1 - punched) * MathF.Sin(punched * 3 * MathF.PI);
    }

    private float Eased(float start, float seconds) => Ease.OutQuad.Evaluate(Maths.Clamp01((_age - start) / seconds));
}
