/*
 * Assembles the duel's entry for the home screen: a badge with icon and ring gauge, a pill for the
 * clock, and a layer with lock and star count for the locked state. The widgets are handed to a
 * RhythmDuelButton, which fills, recolours and toggles them from then on.
 */
namespace ZelmKeys.Events;

internal static class RhythmDuelButtonLayout
{
    private const float BreathSeconds = 2.4f;

    /// <summary>
    /// Tints the face and the icon while locked; the two rings turn to Theme.Card instead.
    /// </summary>
    private static readonly Color Locked = Color.Hex("#8E86B8");

    /// <summary>Builds the button for the caller to place. The home screen answers its press.</summary>
    public static RhythmDuelButton Build(INode parent)
    {
        SceneObject button = parent.Box(156, 204).Named("Rhythm duel");
        button.Clickable(ButtonID.RhythmDuelButton).WithSound(null);

        SceneObject badge = button.Box(156, 156).At(Anchor.Top);
        Image glow = badge.Glow(Theme.Gold.WithAlpha(0), 252);
        Image face = badge.Image("round_violet").Fill(9);
        Image rival = badge.Image("ring_thin").Fill();
        // Has the sprite and size of the rival's ring, so the part left unfilled shows the rival's
        // colour.
        Image share = badge.Image("ring_thin").Fill();
        share.FillMethod = FillMethod.Radial;
        // Mirrored, so that the radial fill runs round the other way.
        share.Transform.LocalScale = new Vector2(-1, 1);
        Image icon = badge.Icon("duel", 108);
        badge.Label("Duel").Outlined().AlongBottom(48);

        Image pill = button.Image("pill").Sized(168, 54).At(Anchor.Bottom, 0, -6);
        SceneObject progression = button.Layer("Progression");
        progression.Icon("lock", 60).At(Anchor.TopRight, 6, 6);

        // The alpha is 0 at time 0, 0.7 at time 0.5 and 0 again at time 1.
        var breath = new AnimationClip("breathe", BreathSeconds, time => glow.Alpha = 0.7f * MathF.Sin(time * MathF.PI));
        // The animator starts disabled, until RefreshButton finds the duel unlocked.
        return button.Add(new RhythmDuelButton
        {
            FillImage = share,
            Text = pill.Label("", Theme.SmallSize).Fill(12, 0, 12, 0),
            NoteTransform = icon.Transform,
            Progression = progression,
            ProgressionText = progression.Label("", Theme.SmallSize).Rich().AlongBottom(54, -6, 6),
            Animator = glow.Add(new FrameAnimator(breath with { Loops = true }) { Enabled = false }),
            LockImages =
            [
                face.Colors(Color.White, Locked),
                icon.Colors(Color.White, Locked),
                rival.Colors(Theme.Coral, Theme.Card),
                share.Colors(Theme.Teal, Theme.Card),
            ],
        });
    }
}
