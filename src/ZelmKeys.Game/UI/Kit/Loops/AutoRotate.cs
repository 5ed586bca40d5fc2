namespace ZelmKeys.UI;

/// <summary>Turns its object steadily.</summary>
public sealed class AutoRotate : Component
{
    /// <summary>Anticlockwise.</summary>
    public float DegreesPerSecond { get; set; }

    /// <summary>Whether it goes on while the game is paused.</summary>
    public bool UsesRealTime { get; init; }

    protected override void Update() =>
        Transform.LocalRotation = (Transform.LocalRotation + (DegreesPerSecond * (UsesRealTime ? Time.RealDelta : Time.Delta))) % 360;
}
