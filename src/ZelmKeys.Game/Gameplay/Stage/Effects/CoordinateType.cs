namespace ZelmKeys.Gameplay;

/// <summary>What a pair of coordinates is measured in. The screen's kinds count from its bottom left.</summary>
public enum CoordinateType
{
    WorldUnit,
    ScreenUnit,
    ScreenPixel,
    CanvasPixel,
    ScreenPercentage,
}
