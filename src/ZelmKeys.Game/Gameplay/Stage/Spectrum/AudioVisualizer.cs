namespace ZelmKeys.Gameplay;

/// <summary>The bars on a song's card, which dance to its preview and otherwise rest in a fixed shape.</summary>
public sealed class AudioVisualizer : Component
{
    public const float BarWidth = 26;

    /// <summary>The bins that are shown, each by two bars that mirror each other.</summary>
    public const int ShownBins = 16;

    private const int BinCount = 64;
    private const float IdleHeightUnit = 15;

    private static readonly int[] DefautSpectrumData =
        [1, 2, 5, 4, 5, 8, 9, 4, 7, 10, 14, 6, 10, 16, 13, 11, 8, 6, 7, 10, 13, 9, 5, 10, 14, 6, 10, 8, 5, 4, 8, 9, 13];

    private readonly float[] _spectrumData = new float[BinCount];
    private bool _isDefault;

    /// <summary>From left to right; the idle shape is laid on them from the right.</summary>
    public required IReadOnlyList<Image> Bars { get; init; }

    /// <summary>A bar's colour by its height, as a share of <see cref="HeightMultiplier"/>.</summary>
    public required Gradient ColorGradient { get; init; }

    /// <summary>Without one it follows the song previews.</summary>
    public AudioSource? AudioSource { get; set; }

    public float HeightMultiplier { get; init; } = 500;

    public float MinHeight { get; init; } = 20;

    public float MaxHeight { get; init; } = 600;

    /// <summary>The share of the way to its new height that a bar goes in a frame.</summary>
    public float SmoothSpeed { get; init; } = 0.5f;

    /// <summary>The bars' opacity at rest; 0 leaves them the gradient's.</summary>
    public float FixADefault { get; init; }

    public bool IsPlay { get; set; }

    /// <summary>Starts or stops the dance; the bars stay in view.</summary>
    public new void SetActive(bool isActive)
    {
        IsPlay = isActive;
        if (!isActive)
        {
            ResetVisualizer();
        }
    }

    /// <summary>Takes one step towards the idle shape, and no other until the bars have danced again.</summary>
    public void ResetVisualizer()
    {
        for (int bar = 0; !_isDefault && bar < Bars.Count; bar++)
        {
            UpdateBar(bar, DefautSpectrumData[bar] * IdleHeightUnit, FixADefault);
        }

        _isDefault = true;
    }

    protected override void FirstFrame()
    {
        AudioSource ??= PreviewManager.Current?.AudioSource;
        ResetVisualizer();
    }

    protected override void Update()
    {
        if (!IsPlay || AudioSource is not { IsPlaying: true })
        {
            ResetVisualizer();
            return;
        }

        _isDefault = false;
        AudioSource.GetSpectrum(_spectrumData, SpectrumWindow.BlackmanHarris);
        for (int bin = 0; bin < ShownBins; bin++)
        {
            float height = Math.Clamp(_spectrumData[bin] * HeightMultiplier, MinHeight, MaxHeight);
            UpdateBar(ShownBins - 1 - bin, height, alpha: 0);
            UpdateBar(ShownBins + bin, height, alpha: 0);
        }
    }

    private void UpdateBar(int fromRight, float height, float alpha)
    {
        if (fromRight < Bars.Count)
        {
            Image bar = Bars[^(fromRight + 1)];
            Color color = ColorGradient.Evaluate(height / HeightMultiplier);
            bar.Transform.SizeDelta = new Vector2(BarWidth, Maths.Lerp(bar.Transform.SizeDelta.Y, height, SmoothSpeed));
            bar.Color = alpha == 0 ? color : color.WithAlpha(alpha);
        }
    }
}
