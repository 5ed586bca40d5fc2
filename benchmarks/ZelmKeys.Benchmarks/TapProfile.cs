namespace ZelmKeys.Benchmarks;

/// <summary>
/// The rows down a tap's middle as the window draws it, at each of many heights between the display's pixels: how light
/// each row is over black, and how much of what lies behind it the tap covers. Laid over a recorded column, with what the
/// column shows behind the tap row by row, it tells where the tap's beat was in it.
/// </summary>
/// <param name="light">For each height, the brightness of each row over black, 0..255.</param>
/// <param name="cover">For each height, how opaque each row is, 0..1.</param>
/// <param name="beatRow">The row at whose top the beat lies at the first height; at the others it lies lower by a step.</param>
internal sealed class TapProfile(double[][] light, double[][] cover, int beatRow)
{
    /// <summary>Heights between pixels at which the tap is drawn.</summary>
    public const int Steps = 16;

    // Rows that the tap covers less than this are left out: what shows there is mostly what lies behind.
    private const double LeastCover = 0.5;

    // Rows that the tap covers less than this are not its own: what lies behind it shows there as it is.
    private const double LeastShowing = 0.01;

    // A recording shows the tap when it is drawn about as light as the art, and lies within this of it, in brightness
    // levels; otherwise what was found is something else in the lane.
    private const double LeastGain = 0.6;
    private const double MostGain = 1.6;
    private const double MostError = 20;

    // At least this share of the tap's rows must be in the column.
    private const double LeastShown = 0.5;

    /// <summary>How many rows above its beat the tap covers, and how many from its beat down.</summary>
    public (int Above, int Below) Reach { get; } = (
        beatRow - Array.FindIndex(cover[0], row => row >= LeastShowing),
        Array.FindLastIndex(cover[^1], row => row >= LeastShowing) + 1 - beatRow);

    /// <summary>The tap's beat nearest a row, between pixels, where the tap is found in a column.</summary>
    /// <param name="brightness">The brightness of each row of the column.</param>
    /// <param name="behind">
    /// The brightness of each row of the column without the tap, or not a number where it is not known. One brightness
    /// for all the tap's rows does not fit a lane where a judgement word lies under a tap's point.
    /// </param>
    /// <param name="rows">Its rows.</param>
    /// <param name="expected">Where its beat would be, on time.</param>
    /// <param name="reach">How far from there it is looked for, in rows.</param>
    /// <returns>The beat's row, measured as <paramref name="expected"/> is, or nothing if the tap is not in the column.</returns>
    public double? Fit(Func<int, double> brightness, Func<int, double> behind, int rows, double expected, double reach)
    {
        // Whole rows first, then every step between them around the best.
        (int Row, int Step, double Error) best = (0, 0, double.MaxValue);
        for (int row = (int)Math.Floor(expected - reach); row <= (int)Math.Ceiling(expected + reach); row++)
        {
            if (Error(brightness, behind, rows, row, 0) is { } error && error < best.Error)
            {
                best = (row, 0, error);
            }
        }

        int around = best.Row;
        for (int row = around - 1; row <= around; row++)
        {
            for (int step = 0; step < Steps; step++)
            {
                if (Error(brightness, behind, rows, row, step) is { } error && error < best.Error)
                {
                    best = (row, step, error);
                }
            }
        }

        return best.Error <= MostError ? best.Row + ((double)best.Step / Steps) : null;
    }

    /// <summary>
    /// How far the column lies from the tap with its beat at the top of a row and a step below, in brightness levels: what
    /// lies behind showing through where it is not opaque, and the tap's own brightness as the recorder maps it, times a
    /// gain and with an offset where it covers, both chosen to fit best.
    /// </summary>
    private double? Error(Func<int, double> brightness, Func<int, double> behind, int rows, int beat, int step)
    {
        // The sums of the least squares of brightness - behind * (1 - cover) = gain * light + offset * cover: the products
        // of the two terms with each other, and with what the tap adds to the column.
        var terms = new double[2, 2];
        var withColumn = new double[2];
        double squares = 0;
        int drawn = 0, shown = 0;
        for (int i = 0; i < light[step].Length; i++)
        {
            if (cover[step][i] < LeastCover)
            {
                continue;
            }

            drawn++;
            int row = beat - beatRow + i;
            if (row < 0 || row >= rows || double.IsNaN(behind(row)))
            {
                continue;
            }

            shown++;
            double value = brightness(row) - (behind(row) * (1 - cover[step][i]));
            ReadOnlySpan<double> term = [light[step][i], cover[step][i]];
            for (int j = 0; j < 2; j++)
            {
                for (int k = 0; k < 2; k++)
                {
                    terms[j, k] += term[j] * term[k];
                }

                withColumn[j] += term[j] * value;
            }

            squares += value * value;
        }

        if (shown < LeastShown * drawn || shown < 3)
        {
            return null;
        }

        if (Solve(terms, withColumn) is not { } fit || fit[0] < LeastGain || fit[0] > MostGain)
        {
            return null;
        }

        // What the fit leaves unexplained.
        for (int j = 0; j < 2; j++)
        {
            squares -= fit[j] * withColumn[j];
        }

        return Math.Sqrt(Math.Max(squares, 0) / shown);
    }

    /// <summary>The two unknowns of two linear equations, by Cramer's rule, or nothing if they do not fix them.</summary>
    private static double[]? Solve(double[,] a, double[] r)
    {
        // Terms that are nearly in step with each other, as where the tap is as light as it is opaque in every row, fix
        // nothing.
        const double Singular = 1e-9;
        double whole = (a[0, 0] * a[1, 1]) - (a[0, 1] * a[1, 0]);
        return Math.Abs(whole) <= Singular * Math.Abs(a[0, 0] * a[1, 1])
            ? null
            : [((r[0] * a[1, 1]) - (a[0, 1] * r[1])) / whole, ((a[0, 0] * r[1]) - (r[0] * a[1, 0])) / whole];
    }
}
