namespace ZelmKeys.Engine.Rigs;

/// <summary>Turns sideways movement into a lean of about -1 to 1 that lags behind it and swings back past rest.</summary>
internal struct LeanSpring
{
    /// <summary>The speed that gives a full lean, in reference pixels a second.</summary>
    private const float FullSpeed = 1200f;
    private const float Stiffness = 260f;
    private const float Damping = 13f;

    /// <summary>A longer step, in seconds, would make the spring unstable.</summary>
    private const float LongestStep = 1f / 30f;

    private float? _lastX;
    private float _velocity;

    public float Lean { get; private set; }

    /// <summary>Takes the rig's place, in reference pixels, after some seconds.</summary>
    public void Follow(float x, float seconds)
    {
        if (seconds <= 0f)
        {
            return;
        }

        float target = Math.Clamp((x - (_lastX ?? x)) / seconds / FullSpeed, -1f, 1f);
        float step = MathF.Min(seconds, LongestStep);
        _lastX = x;
        _velocity += ((Stiffness * (target - Lean)) - (Damping * _velocity)) * step;
        Lean += _velocity * step;
    }
}
