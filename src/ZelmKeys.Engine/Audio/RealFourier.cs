namespace ZelmKeys.Engine.Audio;

/// <summary>
/// The discrete Fourier transform of a real signal of one length, as the transform of half as many complex points whose
/// real and imaginary parts are the even and the odd samples. Its tables are made once, so a transform computes no
/// sines, and allocates nothing.
/// </summary>
internal sealed class RealFourier
{
    private static readonly Dictionary<int, RealFourier> ByLength = [];

    // Where each of the half-length transform's points goes, its index with the bits reversed.
    private readonly int[] _reversed;

    // The turns e^(-2πik/length) for k below half the length, as their real and imaginary parts.
    private readonly double[] _turnReal;
    private readonly double[] _turnImaginary;

    // The half-length transform, worked out in place.
    private readonly double[] _real;
    private readonly double[] _imaginary;

    private RealFourier(int length)
    {
        int half = length / 2;
        int bits = BitOperations.Log2((uint)half);
        _reversed = new int[half];
        _turnReal = new double[half];
        _turnImaginary = new double[half];
        _real = new double[half];
        _imaginary = new double[half];
        for (int i = 0; i < half; i++)
        {
            _reversed[i] = bits == 0 ? 0 : (int)(ReverseBits((uint)i) >> (32 - bits));
            double angle = -Math.Tau * i / length;
            _turnReal[i] = Math.Cos(angle);
            _turnImaginary[i] = Math.Sin(angle);
        }
    }

    /// <summary>The transform for signals of that length, a power of two of at least 2; made on its first use.</summary>
    public static RealFourier For(int length)
    {
        if (length < 2 || !BitOperations.IsPow2(length))
        {
            throw new ArgumentException("The length must be a power of two of at least 2.", nameof(length));
        }

        if (!ByLength.TryGetValue(length, out RealFourier? transform))
        {
            ByLength[length] = transform = new RealFourier(length);
        }

        return transform;
    }

    /// <summary>
    /// The magnitude of each of the signal's first half of frequencies, unscaled: a cosine of amplitude a at bin k reads
    /// a times half the length there.
    /// </summary>
    public void Magnitudes(ReadOnlySpan<double> signal, Span<float> magnitudes)
    {
        int half = _real.Length;
        if (signal.Length != half * 2 || magnitudes.Length != half)
        {
            throw new ArgumentException("The signal must have the transform's length, and the magnitudes half of it.");
        }

        for (int i = 0; i < half; i++)
        {
            int to = _reversed[i];
            _real[to] = signal[2 * i];
            _imaginary[to] = signal[(2 * i) + 1];
        }

        Butterflies();
        for (int k = 0; k < half; k++)
        {
            magnitudes[k] = (float)Unfolded(k);
        }
    }

    private static uint ReverseBits(uint value)
    {
        uint reversed = 0;
        for (int bit = 0; bit < 32; bit++)
        {
            reversed = (reversed << 1) | ((value >> bit) & 1);
        }

        return reversed;
    }

    /// <summary>The half-length transform, from points in bit-reversed order to the frequencies in order.</summary>
    private void Butterflies()
    {
        int half = _real.Length;
        for (int span = 2; span <= half; span <<= 1)
        {
            int wing = span / 2;

            // A turn of the span's own is every stride-th turn of the whole length's.
            int stride = half * 2 / span;
            for (int start = 0; start < half; start += span)
            {
                for (int j = 0; j < wing; j++)
                {
                    double turnReal = _turnReal[j * stride];
                    double turnImaginary = _turnImaginary[j * stride];
                    int a = start + j;
                    int b = a + wing;
                    double real = (_real[b] * turnReal) - (_imaginary[b] * turnImaginary);
                    double imaginary = (_real[b] * turnImaginary) + (_imaginary[b] * turnReal);
                    _real[b] = _real[a] - real;
                    _imaginary[b] = _imaginary[a] - imaginary;
                    _real[a] += real;
                    _imaginary[a] += imaginary;
                }
            }
        }
    }

    /// <summary>The magnitude of the whole signal's frequency k, from the half-length transform's k and its mirror.</summary>
    private double Unfolded(int k)
    {
        int half = _real.Length;
        int mirror = (half - k) & (half - 1);

        // The even samples' transform is the mean of the point and its mirror's conjugate; the odd ones' is their
        // difference over 2i, turned by the frequency's turn.
        double evenReal = (_real[k] + _real[mirror]) / 2;
        double evenImaginary = (_imaginary[k] - _imaginary[mirror]) / 2;
        double oddReal = (_imaginary[k] + _imaginary[mirror]) / 2;
        double oddImaginary = -(_real[k] - _real[mirror]) / 2;
        double real = evenReal + (_turnReal[k] * oddReal) - (_turnImaginary[k] * oddImaginary);
        double imaginary = evenImaginary + (_turnReal[k] * oddImaginary) + (_turnImaginary[k] * oddReal);
        return Math.Sqrt((real * real) + (imaginary * imaginary));
    }
}
