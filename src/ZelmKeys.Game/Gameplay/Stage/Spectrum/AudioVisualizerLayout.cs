namespace ZelmKeys.Gameplay;

/// <summary>Builds a row of spectrum bars on a canvas, standing on the bottom edge of its parent.</summary>
public static class AudioVisualizerLayout
{
    private const int BarCount = 2 * AudioVisualizer.ShownBins;
    private const float Pitch = 36;
    private const float TallestBar = 240;
    private const float RestingAlpha = 0.45f;

    // Music has little energy above the first bins, which alone would move at a smaller gain.
    private const float Gain = 3000;

    /// <param name="size">The row's width and its tallest bar's height, in reference pixels.</param>
    public static AudioVisualizer Build(SceneObject parent, Vector2 size)
    {
        SceneObject row = parent.Child("Spectrum").At(Anchor.Bottom);
        row.Transform.LocalScale = size / new Vector2(BarCount * Pitch, TallestBar);
        return row.Add(new AudioVisualizer
        {
            Bars = [.. Enumerable.Range(0, BarCount).Select(index => BuildBar(row, index))],
            ColorGradient = new Gradient((0, Theme.Teal), (TallestBar / Gain, Theme.Coral)),
            HeightMultiplier = Gain,
            MaxHeight = TallestBar,
            FixADefault = RestingAlpha,
        });
    }

    private static Image BuildBar(SceneObject row, int index)
    {
        SceneObject bar = row.Child("Bar");
        bar.Transform.Pivot = Anchor.Bottom;
        bar.Transform.LocalPosition = new Vector2((index - ((BarCount - 1) / 2f)) * Pitch, 0);
        return bar.Add(new Image { Sprite = Sprite.Load("Art/Stages/Shared/bar") });
    }
}
