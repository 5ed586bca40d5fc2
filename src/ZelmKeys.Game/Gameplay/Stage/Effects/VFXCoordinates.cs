namespace ZelmKeys.Gameplay;

/// <summary>Turns places on the screen into the world positions at which effects are played.</summary>
public static class VFXCoordinates
{
    public static float ScreenWidthToHeightRatio => Camera.Main.Aspect;

    private static Rect View => Camera.Main.VisibleRect;

    /// <summary>The screen's size in coordinates of that kind.</summary>
    public static Vector2 RelativeScreenSizeFromCoordType(CoordinateType coordType) => coordType switch
    {
        CoordinateType.ScreenUnit => View.Size,
        CoordinateType.ScreenPixel or CoordinateType.CanvasPixel => Viewport.Size,
        _ => Vector2.One,
    };

    /// <summary>Where the world's origin lies, as fractions of the screen from the origin of that kind.</summary>
    public static Vector2 ReferencePivotOffsetToWorldOrigin(CoordinateType coordType) =>
        coordType is CoordinateType.WorldUnit or CoordinateType.CanvasPixel ? Vector2.Zero : -View.Min / View.Size;

    public static Vector2 RecalculateToWorldCoordinate(Vector2 coordinate, CoordinateType coordType) =>
        coordType == CoordinateType.WorldUnit
            ? coordinate
            : ((coordinate / RelativeScreenSizeFromCoordType(coordType)) - ReferencePivotOffsetToWorldOrigin(coordType)) * View.Size;

    /// <summary>The screen's size in the canvas's pixels.</summary>
    public static Vector2 RelativeScreenSizeFromCoordType(Transform canvas) => canvas.Size;

    /// <summary>The same for every canvas, since they all lie over the main camera's view.</summary>
    public static Vector2 ReferencePivotOffsetToWorldOrigin() => ReferencePivotOffsetToWorldOrigin(CoordinateType.ScreenPixel);

    /// <param name="coordinate">Pixels from the bottom left of the canvas.</param>
    public static Vector2 RecalculateToWorldCoordinate(Vector2 coordinate, Transform canvas) =>
        ((coordinate / RelativeScreenSizeFromCoordType(canvas)) - ReferencePivotOffsetToWorldOrigin()) * View.Size;
}
