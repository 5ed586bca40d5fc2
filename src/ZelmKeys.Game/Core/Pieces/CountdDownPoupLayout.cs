namespace ZelmKeys.Core;

/// <summary>A ring and its number over the dimmed screen. It takes no presses, so the thumbs can stay where they are.</summary>
internal static class CountdDownPoupLayout
{
    private const float RingSize = 360;

    public static CountdDownPoup Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Countdown", Layers.Windows);
        WindowToggle window = canvas.Window();
        window.Solid(Theme.Scrim).FillsWindow = true;
        SceneObject timer = window.Box(RingSize, RingSize).At(0, 288);
        timer.Glow(Theme.Gold.WithAlpha(0.45f), 2 * RingSize);
        timer.Image("circle").Sized(RingSize).Tinted(Theme.NightTop);
        return canvas.Add(new CountdDownPoup
        {
            Window = window,
            CountdownFilder = timer.Ring(RingSize, Theme.Gold),
            CountdownText = timer.Label("", 2 * Theme.ScoreSize).Outlined().Sized(0.6f * RingSize),
            AnimatedUI = [timer.Zooms(delay: 0)],
        });
    }
}
