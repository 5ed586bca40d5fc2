namespace ZelmKeys.Gameplay;

/// <summary>Draws the song's bands as bars that stand on a line in the world.</summary>
public sealed class AudioVisualizer2D : Component
{
    private float[] _bands = [];
    private float[] _values = [];
    private LineRenderer[] _lineRenderers = [];

    // For each bar, the value that it shows.
    private int[] _valueOf = [];
    private Vector2 _direction;

    /// <summary>Builds one bar under the given parent.</summary>
    public required Func<SceneObject, LineRenderer> BarTemplate { get; init; }

    public bool UsingBuffer { get; init; }

    public EndPointsCoordinationMode EndPointsCoordinationMode { get; init; }

    public Vector2 StartPosition { get; init; }

    public Vector2 EndPosition { get; init; }

    /// <summary>A silent bar's length, in world units.</summary>
    public float InitialScale { get; init; }

    /// <summary>What the loudest bar adds to that.</summary>
    public float MaxScale { get; init; }

    /// <summary>The share of a bar's room that stays empty.</summary>
    public float Padding { get; init; } = 0.1f;

    public bool FlipEnds { get; init; }

    public bool FlipScaleDirection { get; init; }

    /// <summary>Whether <see cref="SupportBandLOD"/> blended bars stand before, between and after the bands' own.</summary>
    public bool UsingSupportBand { get; init; }

    public int SupportBandLOD { get; init; }

    public Curve SupportBandCurve { get; init; } = Curve.EaseInOut;

    /// <summary>Whether the row is followed by its own reverse.</summary>
    public bool MirrorVertical { get; init; }

    /// <summary>Whether the bars reach to both sides of the line.</summary>
    public bool MirrorHorizontal { get; init; }

    /// <summary>
    /// How many more rows stand on either side of it, each its neighbour's mirror image, so that in a wide window the row
    /// goes on past the screen's edges.
    /// </summary>
    public int RowsBeside { get; init; }

    private int Supports => UsingSupportBand ? SupportBandLOD : 0;

    protected override void FirstFrame()
    {
        SpectrumBands bands = AudioPeer.Instance.Bands;
        _bands = UsingBuffer ? bands.NormalizedBandBuffer : bands.NormalizedBand;
        _values = new float[(_bands.Length + (Supports * (_bands.Length + 1))) * (MirrorVertical ? 2 : 1)];
        Vector2 start = ToWorld(FlipEnds ? EndPosition : StartPosition);
        Vector2 step = (ToWorld(FlipEnds ? StartPosition : EndPosition) - start) / _values.Length;
        _direction = step == Vector2.Zero ? step : Vector2.Normalize(new Vector2(-step.Y, step.X)) * (FlipScaleDirection ? -1 : 1);
        int count = _values.Length;
        _lineRenderers = new LineRenderer[count * ((2 * RowsBeside) + 1)];
        _valueOf = new int[_lineRenderers.Length];
        for (int row = -RowsBeside; row <= RowsBeside; row++)
        {
            SceneObject rowObject = Object.Child("Row");
            var within = rowObject.Add(new WithinWindowAcross { Left = float.PositiveInfinity, Right = float.NegativeInfinity });
            for (int value = 0; value < count; value++)
            {
                int i = ((row + RowsBeside) * count) + value;
                int place = (row * count) + (row % 2 == 0 ? value : count - 1 - value);
                LineRenderer bar = _lineRenderers[i] = BarTemplate(rowObject);
                bar.Width = step.Length() * (1 - Padding);
                bar.Transform.Position = start + (step * (place + 0.5f));
                _valueOf[i] = value;
                Span(within, bar);
            }
        }
    }

    protected override void Update()
    {
        SpreadBands();
        for (int i = 0; i < _lineRenderers.Length; i++)
        {
            Vector2 reach = _direction * (InitialScale + (MaxScale * _values[_valueOf[i]]));
            _lineRenderers[i].Points[0] = MirrorHorizontal ? -reach : Vector2.Zero;
            _lineRenderers[i].Points[1] = reach;
        }
    }

    /// <summary>Widens the stretch that a row of bars lies in to take in as far as that bar can reach, turned any way.</summary>
    private void Span(WithinWindowAcross within, LineRenderer bar)
    {
        Matrix3x2 toWorld = bar.Transform.ToWorld;
        float scale = MathF.Max(new Vector2(toWorld.M11, toWorld.M12).Length(), new Vector2(toWorld.M21, toWorld.M22).Length());
        float reach = (MathF.Abs(InitialScale) + MathF.Abs(MaxScale) + bar.Width) * scale;
        within.Left = MathF.Min(within.Left, toWorld.Translation.X - reach);
        within.Right = MathF.Max(within.Right, toWorld.Translation.X + reach);
    }

    private Vector2 ToWorld(Vector2 point) =>
        EndPointsCoordinationMode == EndPointsCoordinationMode.FixedWorldSpace ? point : Camera.Main.VisibleRect.PointAt(point);

    private void SpreadBands()
    {
        int stride = Supports + 1;
        int count = MirrorVertical ? _values.Length / 2 : _values.Length;
        for (int i = 0; i < count; i++)
        {
            // The row rises from silence before the first band, and sinks back to it after the last.
            (int band, int place) = Math.DivRem(i, stride);
            float from = band > 0 ? _bands[band - 1] : 0;
            float to = band < _bands.Length ? _bands[band] : 0;
            _values[i] = float.Lerp(from, to, SupportBandCurve.Evaluate((place + 1f) / stride));
            if (MirrorVertical)
            {
                _values[^(i + 1)] = _values[i];
            }
        }
    }
}
