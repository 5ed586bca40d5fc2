/*
 * Builds the three-step duel guide and wires both ways of going on, the Continue button and a hit
 * area behind the dialog, to the same OnTapToContinue. The popup has to be attached before the
 * wiring, since the handlers belong to it.
 */
namespace ZelmKeys.UI;

internal static class TutorialRhythmDuelLayout
{
    public static TutorialRhythmDuelPopup Build()
    {
        var frame = new PopupFrame("Rhythm duel guide");

        // Under the dialog, whose pictures let a tap through, so that it does not cover Continue, which Enter presses.
        Button anywhere = frame.Window.Layer("Anywhere").HitArea();
        Dialog dialog = frame.Dialog("Rhythm Duel", Tone.Coral, "panel_ornate");
        dialog.Close.Hidden();
        // The height holds three cards of 192 with two gaps: 624 - 3 * 192 = 48, so 24 between
        // neighbours. Changing a card's height means changing this too.
        SceneObject steps = dialog.Box(Theme.DialogContentWidth, 624);
        steps.Add(new EffectGuidePopup
        {
            EffectType = EffectType.ZoomOut,
            AnimationDuration = 0.45f,
            ChildObjects =
            [
                BuildStep(steps, Anchor.Top, "duel", "Meet your rival", "Join a stage of today's duel."),
                BuildStep(steps, Anchor.Center, "duel_note", "Win songs", "Every win earns you duel notes."),
                BuildStep(steps, Anchor.Bottom, "gift", "Take the chest", "Lead when the clock runs out."),
            ],
        });
        // The button's own sound is off because OnTapToContinue plays the click, which a tap
        // beside the dialog needs as well.
        KitButton next = dialog.GoldButton("Continue").WithSound(null).PressedByEnter();

        TutorialRhythmDuelPopup popup = frame.Attach(new TutorialRhythmDuelPopup { Window = frame.Window });
        next.OnClicked(popup.OnTapToContinue);
        anywhere.Clicked += popup.OnTapToContinue;
        return popup;
    }

    private static SceneObject BuildStep(INode steps, Vector2 place, string icon, string title, string text)
    {
        Image card = steps.Card().Sized(Theme.DialogContentWidth, 192).At(place);
        card.Icon(icon, 144).At(Anchor.Left, 30, 4);
        card.Heading(title).Tinted(Theme.Gold).AlignedLeft().Sized(528, 60).At(Anchor.Left, 204, 33);
        card.Label(text).AlignedLeft().Sized(528, 48).At(Anchor.Left, 204, -24);
        return card.Object;
    }
}
