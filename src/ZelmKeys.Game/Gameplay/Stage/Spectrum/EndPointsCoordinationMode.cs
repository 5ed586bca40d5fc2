namespace ZelmKeys.Gameplay;

/// <summary>What the end points of an <see cref="AudioVisualizer2D"/> are measured in.</summary>
public enum EndPointsCoordinationMode
{
    FixedWorldSpace,

    /// <summary>Fractions of the screen, from its bottom left.</summary>
    ScreenScaleWorldSpace,
}
