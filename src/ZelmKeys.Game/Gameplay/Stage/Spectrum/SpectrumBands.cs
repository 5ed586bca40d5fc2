namespace ZelmKeys.Gameplay;

/// <summary>
/// Folds a spectrum into bands, each from 0 to 1 against the loudest that it has been. A buffered copy of each band
/// jumps up with it, and falls ever faster.
/// </summary>
/// <param name="frequencyBandRange">The upper edge of each band, in hertz.</param>
public sealed class SpectrumBands(IReadOnlyList<int> frequencyBandRange)
{
    private const int HighestFrequency = 22050;
    private const int LowestFrequency = 20;

    // The buffer falls by a step in this many seconds, while the step grows by the multiplier.
    private const float BufferDecreaseDelay = 0.1f;
    private const float BufferDecreaseInitialValue = 0.02f;
    private const float BufferDecreaseMultiplier = 1.2f;

    // The reference level sinks at first, so that the first quiet sound does not read as the loudest.
    private const float HighestAmplitudeEaseTime = 4;
    private const float HighestAmplitudeInitialValue = 0.6f;
    private const float HighestAmplitudeFinalValue = 0.01f;

    private readonly float[] _highestAmplitude = new float[frequencyBandRange.Count];
    private readonly float[] _bufferDecrease = new float[frequencyBandRange.Count];
    private readonly bool[] _highestValueEaseComplete = new bool[frequencyBandRange.Count];
    private float _highestAmplitudeEaseTimer;
    private bool _highestValueEaseCompleteAll;

    public bool UsingHighestAmplitudeEase { get; init; } = true;

    public Curve HighestAmplitudeEaseCurve { get; init; } = Curve.EaseInOut;

    /// <summary>The mean of each band's bins.</summary>
    public float[] FrequencyBand { get; } = new float[frequencyBandRange.Count];

    public float[] NormalizedBand { get; } = new float[frequencyBandRange.Count];

    public float[] NormalizedBandBuffer { get; } = new float[frequencyBandRange.Count];

    /// <param name="seconds">The time since the last spectrum.</param>
    public void Analyse(ReadOnlySpan<float> bins, float seconds)
    {
        if (UsingHighestAmplitudeEase && !_highestValueEaseCompleteAll)
        {
            EaseReferences(seconds);
        }

        int hertzPerBin = HighestFrequency / bins.Length;
        int low = LowestFrequency;
        int first = 0;
        for (int band = 0; band < FrequencyBand.Length; band++)
        {
            int count = Math.Max(1, (frequencyBandRange[band] - low) / hertzPerBin);
            FrequencyBand[band] = Sum(bins[first..Math.Min(first + count, bins.Length)]) / count;
            Normalise(band);
            Buffer(band, seconds / BufferDecreaseDelay);
            first = Math.Min(first + count, bins.Length - 1);
            low += count * hertzPerBin;
        }
    }

    internal static float Sum(ReadOnlySpan<float> values)
    {
        float sum = 0;
        foreach (float value in values)
        {
            sum += value;
        }

        return sum;
    }

    private void EaseReferences(float seconds)
    {
        _highestAmplitudeEaseTimer += seconds;
        _highestValueEaseCompleteAll =
            _highestAmplitudeEaseTimer > HighestAmplitudeEaseTime || !_highestValueEaseComplete.Contains(false);
        float progress = _highestValueEaseCompleteAll ? 1 : _highestAmplitudeEaseTimer / HighestAmplitudeEaseTime;
        float eased = HighestAmplitudeEaseCurve.Evaluate(progress);
        Array.Fill(_highestAmplitude, float.Lerp(HighestAmplitudeInitialValue, HighestAmplitudeFinalValue, eased));
    }

    private void Normalise(int band)
    {
        float value = FrequencyBand[band];
        if (value > _highestAmplitude[band])
        {
            _highestAmplitude[band] = value;
            _highestValueEaseComplete[band] = true;
        }

        NormalizedBand[band] = _highestAmplitude[band] > 0 ? value / _highestAmplitude[band] : 0;
    }

    private void Buffer(int band, float steps)
    {
        if (NormalizedBand[band] > NormalizedBandBuffer[band])
        {
            NormalizedBandBuffer[band] = NormalizedBand[band];
            _bufferDecrease[band] = BufferDecreaseInitialValue;
        }
        else if (NormalizedBandBuffer[band] > 0)
        {
            // The step grows only while there is something left to fall, or a silence would take it to infinity.
            NormalizedBandBuffer[band] = MathF.Max(0, NormalizedBandBuffer[band] - (_bufferDecrease[band] * steps));
            _bufferDecrease[band] += _bufferDecrease[band] * BufferDecreaseMultiplier * steps;
        }
    }
}
