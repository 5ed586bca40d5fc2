namespace ZelmKeys.Benchmarks;

/// <summary>
/// One lane's strip in each recorded picture, as the brightness of each row of its middle columns, and what the lane shows
/// there behind its taps: for each row, the median over the pictures around in which no tap of the lane covers it. What
/// lies behind a tap is seldom one brightness: the sky grows lighter towards the singers, and the judgement word of the
/// last tap caught often stands just under the next one's point.
/// </summary>
/// <param name="taps">Every tap of the lane: when it was heard, how fast it fell, and its art.</param>
internal sealed class LaneStrips(
    List<Crossings.Picture> pictures, Field strips, int lane, IReadOnlyList<(double HeardAt, float PixelsPerSecond, TapProfile Art)> taps)
{
    // What lies behind is read from the pictures this many seconds either side, as judgement words come and go.
    private const double Around = 0.4;

    // A tap drawn off its time covers rows this far from where it would be on time, as far as is measured.
    private const int Margin = 6;

    private readonly Dictionary<int, double[]> _columns = [];
    private readonly Dictionary<int, double[]> _behind = [];
    private readonly Dictionary<int, bool[]> _covered = [];

    public List<Crossings.Picture> Pictures => pictures;

    public Field Field => strips;

    /// <summary>The brightness of each row of the lane's middle columns in a picture.</summary>
    public double[] Column(int picture)
    {
        if (!_columns.TryGetValue(picture, out double[]? column))
        {
            byte[] pixels = pictures[picture].Pixels;
            int width = Recording.StripWidth * strips.LaneXs.Length;
            column = new double[pixels.Length / width];
            for (int row = 0; row < column.Length; row++)
            {
                int start = (row * width) + (lane * Recording.StripWidth) + ((Recording.StripWidth - Crossings.ColumnsUsed) / 2);
                int sum = 0;
                for (int i = 0; i < Crossings.ColumnsUsed; i++)
                {
                    sum += pixels[start + i];
                }

                column[row] = (double)sum / Crossings.ColumnsUsed;
            }

            _columns[picture] = column;
        }

        return column;
    }

    /// <summary>The brightness of each row of the lane's middle columns without its taps, around a picture; not a number where no picture shows it.</summary>
    public double[] Behind(int picture)
    {
        if (!_behind.TryGetValue(picture, out double[]? behind))
        {
            behind = BehindAround(picture);
            _behind[picture] = behind;
        }

        return behind;
    }

    /// <summary>What the lane shows behind its taps around a picture, worked out from the pictures seen near it.</summary>
    private double[] BehindAround(int picture)
    {
        double seenAt = pictures[picture].SeenAt;
        int rows = Column(picture).Length;
        List<double>[] bare = [.. Enumerable.Range(0, rows).Select(_ => new List<double>())];
        for (int other = 0; other < pictures.Count; other++)
        {
            if (Math.Abs(pictures[other].SeenAt - seenAt) > Around)
            {
                continue;
            }

            bool[] covered = Covered(other);
            double[] column = Column(other);
            for (int row = 0; row < rows; row++)
            {
                if (!covered[row])
                {
                    bare[row].Add(column[row]);
                }
            }
        }

        return [.. bare.Select(values => values.Count == 0 ? double.NaN : values.Percentile(50))];
    }

    /// <summary>The rows that any tap of the lane may cover in a picture.</summary>
    private bool[] Covered(int picture)
    {
        if (_covered.TryGetValue(picture, out bool[]? covered))
        {
            return covered;
        }

        double seenAt = pictures[picture].SeenAt;
        int rows = Column(picture).Length;
        covered = new bool[rows];
        foreach ((double heardAt, float pixelsPerSecond, TapProfile art) in taps)
        {
            double beat = strips.BarRow - ((heardAt - seenAt) * pixelsPerSecond);
            int top = Math.Max((int)Math.Floor(beat) - art.Reach.Above - Margin, 0);
            int bottom = Math.Min((int)Math.Ceiling(beat) + art.Reach.Below + Margin, rows);
            for (int row = top; row < bottom; row++)
            {
                covered[row] = true;
            }
        }

        _covered[picture] = covered;
        return covered;
    }
}
