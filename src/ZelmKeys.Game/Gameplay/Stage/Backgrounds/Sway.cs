namespace ZelmKeys.Gameplay;

/// <summary>Swings and floats its object about the pose that it woke in.</summary>
public sealed class Sway : Component
{
    private Vector2 _restPosition;
    private float _restRotation;

    public float Degrees { get; init; }

    /// <summary>World units.</summary>
    public float Lift { get; init; }

    /// <summary>The length of one swing, there and back.</summary>
    public required float Seconds { get; init; }

    protected override void Wake() => (_restPosition, _restRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void Update()
    {
        // By the clock, so that a background that is built anew carries on where the old one was.
        float wave = (float)Math.Sin(Time.Now * Math.Tau / Seconds);
        Transform.LocalPosition = _restPosition + new Vector2(0, Lift * wave);
        if (Degrees != 0)
        {
            Transform.LocalRotation = _restRotation + (Degrees * wave);
        }
    }
}
