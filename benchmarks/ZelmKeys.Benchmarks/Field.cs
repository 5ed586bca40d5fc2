namespace ZelmKeys.Benchmarks;

/// <summary>Where the lanes and the sync bar of the play lie on the display, in its pixels.</summary>
internal sealed class Field
{
    // The band ends a little below the bar, and goes up far enough to follow each note well above the singers' heads.
    private const float UnitsAbove = 3.8f;
    private const float UnitsBelow = 0.2f;

    private float _scale;
    private Vector2 _window;

    /// <summary>The rows recorded: the whole window's width, and the rows around the bar.</summary>
    public (int Left, int Top, int Width, int Height) Band { get; private init; }

    /// <summary>The middle of each lane, from the left.</summary>
    public int[] LaneXs { get; init; } = [];

    /// <summary>The sync bar's row in the band, at its middle.</summary>
    public double BarRow { get; init; }

    public float PixelsPerUnit { get; private init; }

    /// <summary>Pixels of the display to a pixel of the game's full-size view.</summary>
    public float Scale { get => _scale; init => _scale = value; }

    public static Field Measure(MeasuredWindow window)
    {
        Microsoft.Xna.Framework.Rectangle bounds = window.Window.ClientBounds;
        float scale = bounds.Height / Viewport.Height;
        Camera camera = Camera.Main;
        float ToRow(float worldY) => (Viewport.Height - camera.WorldToScreen(new Vector2(0, worldY)).Y) * scale;
        float barY = GameplaySceneTesterSetting.Instance.GetSyncPositionY();
        int top = (int)ToRow(barY + UnitsAbove);
        int bottom = (int)MathF.Ceiling(ToRow(barY - UnitsBelow));
        Lanes lanes = Lanes.ForCurrentSong();
        LaneType[] types = [LaneType.One, LaneType.One_half, LaneType.Two, LaneType.Three, LaneType.Three_half, LaneType.Four];
        return new Field
        {
            _scale = scale,
            _window = new Vector2(bounds.X, bounds.Y),
            Band = (bounds.X, bounds.Y + top, bounds.Width, bottom - top),
            LaneXs = [.. types.Select(type => bounds.X + (int)MathF.Round(camera.WorldToScreen(new Vector2(lanes.XOf(type), 0)).X * scale))],
            BarRow = ToRow(barY) - top,
            PixelsPerUnit = ToRow(barY) - ToRow(barY + 1),
        };
    }

    /// <summary>The lane nearest to a world position.</summary>
    public int LaneOf(float worldX)
    {
        float x = _window.X + (Camera.Main.WorldToScreen(new Vector2(worldX, 0)).X * _scale);
        return Array.IndexOf(LaneXs, LaneXs.MinBy(laneX => MathF.Abs(laneX - x)));
    }
}
