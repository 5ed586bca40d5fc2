/*
 * Builds the revive window and the ReviveScreen that drives it. The dialog holds a ring with a
 * beating heart and a number over it, beside the video button and the skip link. The parts are
 * made first, since the screen takes them as required properties, and the screen is then joined to
 * the window's events.
 */
namespace ZelmKeys.UI;

/// <summary>Only the dialog takes presses: holding both halves of the screen below it asks for the revive too.</summary>
internal static class ReviveScreenLayout
{
    private const float RingSize = 276;
    private const float HeartbeatSeconds = 1;

    /// <summary>
    /// Two beats in each second, the second one weaker: scale 1.12 at 0.12, 1.07 at 0.38, then rest
    /// from 0.6 on. It starts and ends at 1, so the loop has no jump.
    /// </summary>
    private static readonly Curve Heartbeat = new((0, 1), (0.12f, 1.12f), (0.26f, 1), (0.38f, 1.07f), (0.6f, 1), (1, 1));

    public static ReviveScreen Build(SceneObject scene, LifeManager hearts, ProgressionDialog progressionDialog)
    {
        WindowToggle window = scene.Screen("Revive", Layers.Windows).Window();

        // The stage dims, while the progress bar and the guide stay bright.
        Image dim = window.Solid(Theme.Scrim.WithAlpha(0.6f));
        dim.Sorting = Layers.ActionPhase.Plus(-1);
        dim.FillsWindow = true;
        Dialog dialog = window.Dialog("Keep singing?", Tone.Coral).At(0, 288);
        window.Body = dialog.Transform;
        dialog.Close.Hidden();

        // Side by side, so that the dialog ends above the singers' heads.
        SceneObject content = dialog.Box(Theme.DialogContentWidth, RingSize);
        SceneObject timer = content.Box(RingSize, RingSize).At(Anchor.Left, Theme.Step);
        timer.Glow(Theme.Coral.WithAlpha(0.45f), 480);
        Image ring = timer.Ring(RingSize, Theme.Coral);
        Image heart = timer.Icon("heart", 180).At(0, -9);
        var beat = new AnimationClip("beat", HeartbeatSeconds, fraction => heart.Scaled(Heartbeat.Evaluate(fraction)));
        heart.Add(new FrameAnimator(beat with { Loops = true }) { KeepsState = true });
        Label seconds = timer.Label("", Theme.ScoreSize).Outlined().Sized(132);

        content.VideoButton("Revive", ButtonID.Revive, Tone.Gold).At(Anchor.Right, 0, 42);
        KitButton skip = content.LinkButton("No thanks", ButtonID.Skip).At(Anchor.BottomRight);
        skip.AnimatedUI = skip.Fades(delay: 0);

        ReviveScreen screen = window.Add(new ReviveScreen
        {
            ReviveWindow = window,
            TimerText = seconds,
            TimerBar = ring,
            ButtonManager = window.ButtonGroup(),
            AnimatedUI = [timer.Zooms(delay: 0)],
            ButtonDelayUI = [skip],
            LifeManager = hearts,
            ProgressionDialog = progressionDialog,
        });
        // ReviveScreen does not subscribe to these itself. Without ShowUI its ready flag would
        // stay false and the video button would do nothing.
        window.TurnedOn += screen.ShowUI;
        window.TurnedOff += screen.HideUI;
        return screen;
    }
}
