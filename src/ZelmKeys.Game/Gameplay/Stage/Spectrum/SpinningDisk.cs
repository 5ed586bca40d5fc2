namespace ZelmKeys.Gameplay;

/// <summary>Turns its object at a steady speed.</summary>
public sealed class SpinningDisk : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float SpinSpeed { get; init; } = 50;

    protected override void Update() =>
        Transform.LocalRotation = Maths.Repeat(Transform.LocalRotation + (SpinSpeed * Time.Delta), 360);
}
