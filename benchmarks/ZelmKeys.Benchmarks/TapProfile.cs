namespace ZelmKeys.Benchmarks;

/// <summary>
/// The rows down a tap's middle as the window draws it, at each of many heights between the display's pixels: how light
/// each row is over black, and how much of what lies behind it the tap covers. Laid over a recorded column, it tells
/// where the tap's beat was in it.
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

    // A recording shows the tap when it is drawn about as light as the art, and lies within this of it, in brightness
    // levels; otherwise what was found is something else in the lane.
    private const double LeastGain = 0.6;
    private const double MostGain = 1.6;
    private const double MostError = 20;

    // At least this share of the tap's rows must be in the column.
    private const double LeastShown = 0.5;

    /// <summary>The tap's beat nearest a row, between pixels, where the tap is found in a column.</summary>
    /// <param name="brightness">The brightness of each row of the column.</param>
    /// <param name="rows">Its rows.</param>
    /// <param name="expected">Where its beat would be, on time.</param>
    /// <param name="reach">How far from there it is looked for, in rows.</param>
    /// <returns>The beat's row, measured as <paramref name="expected"/> is, or nothing if the tap is not in the column.</returns>
    public double? Fit(Func<int, double> brightness, int rows, double expected, double reach)
    {
        // Whole rows first, then every step between them around the best.
        (int Row, int Step, double Error) best = (0, 0, double.MaxValue);
        for (int row = (int)Math.Floor(expected - reach); row <= (int)Math.Ceiling(expected + reach); row++)
        {
            if (Error(brightness, rows, row, 0) is { } error && error < best.Error)
            {
                best = (row, 0, error);
            }
        }

        int around = best.Row;
        for (int row = around - 1; row <= around; row++)
        {
            for (int step = 0; step < Steps; step++)
            {
                if (Error(brightness, rows, row, step) is { } error && error < best.Error)
                {
                    best = (row, step, error);
                }
            }
        }

        return best.Error <= MostError ? best.Row + ((double)best.Step / Steps) : null;
    }

    /// <summary>
    /// How far the column lies from the tap with its beat at the top of a row and a step below, in brightness levels: the
    /// tap's own brightness times a gain, what lies behind showing through where it is not opaque, and an offset, all
    /// chosen to fit best.
    /// </summary>
    private double? Error(Func<int, double> brightness, int rows, int beat, int step)
    {
        // The sums of the least squares of brightness = gain * light + behind * (1 - cover) + offset: the products of the
        // three terms with each other, and with the column's brightness.
        var terms = new double[3, 3];
        var withColumn = new double[3];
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
            if (row < 0 || row >= rows)
            {
                continue;
            }

            shown++;
            double value = brightness(row);
            ReadOnlySpan<double> term = [light[step][i], 1 - cover[step][i], 1];
            for (int j = 0; j < 3; j++)
            {
                for (int k = 0; k < 3; k++)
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
        for (int j = 0; j < 3; j++)
        {
            squares -= fit[j] * withColumn[j];
        }

        return Math.Sqrt(Math.Max(squares, 0) / shown);
    }

    /// <summary>The three unknowns of three linear equations, by Cramer's rule, or nothing if they do not fix them.</summary>
    private static double[]? Solve(double[,] a, double[] r)
    {
        static double Determinant(double[,] m) =>
            (m[0, 0] * ((m[1, 1] * m[2, 2]) - (m[1, 2] * m[2, 1])))
            - (m[0, 1] * ((m[1, 0] * m[2, 2]) - (m[1, 2] * m[2, 0])))
            + (m[0, 2] * ((m[1, 0] * m[2, 1]) - (m[1, 1] * m[2, 0])));

        // Terms that are nearly in step with each other, as where the tap covers every row alike, fix nothing.
        const double Singular = 1e-9;
        double whole = Determinant(a);
        if (Math.Abs(whole) <= Singular * Math.Abs(a[0, 0] * a[1, 1] * a[2, 2]))
        {
            return null;
        }

        double[] unknowns = new double[3];
        for (int column = 0; column < 3; column++)
        {
            double[,] replaced = (double[,])a.Clone();
            for (int row = 0; row < 3; row++)
            {
                replaced[row, column] = r[row];
            }

            unknowns[column] = Determinant(replaced) / whole;
        }

        return unknowns;
    }
}
