/*
 * Builds the full-window explanation of the concert loop: three cards from top to bottom and a
 * hint on how to go on. The cards and the hint are passed to the popup as one list of animations,
 * whose rising delays bring them in one by one. A hit area over the window takes a click anywhere,
 * and Enter is routed to the same button, so both end in OnTapToContinue.
 */
namespace ZelmKeys.UI;

internal static class ConcertCoreLoopPopupLayout
{
    private const float StepSeconds = 0.2f;
    /// <summary>
    /// Cards are 288 high, so a pitch of 360 leaves 72 between them, enough for the 60 high
    /// chevron.
    /// </summary>
    private const float StepPitch = 360;

    public static ConcertCoreLoopPopup Build()
    {
        var frame = new PopupFrame("Concert loop");
        frame.Scrim.Color = Theme.DeepScrim;
        WindowToggle window = frame.Window;
        window.Ribbon("Build Your Stage", Tone.Coral).At(Anchor.Top, 0, -180);
        // The delays are 0.2, 0.4 and 0.6 seconds for the cards and 4 × 0.2 = 0.8 for the hint,
        // which therefore comes last.
        AnimatedUI[] steps =
        [
            Step(window, 0, Art.Icon("mode_normal"), "Play songs", "The notes you catch turn into bricks."),
            Step(window, 1, Art.Icon("material"), "Collect bricks", "Win a song to carry them to the site."),
            Step(window, 2, Art.Icon("nav_stage"), "Raise the hall", "Finish it for coins and a new stage to play on."),
            ContinueHint(window).Fades(4 * StepSeconds),
        ];
        Button anywhere = window.Layer("Anywhere").HitArea();
        anywhere.Object.Add(new EnterKey { Target = anywhere });

        ConcertCoreLoopPopup popup = frame.Attach(new ConcertCoreLoopPopup { Window = window, Steps = steps });
        anywhere.Clicked += popup.OnTapToContinue;
        return popup;
    }

    private static StackLayout ContinueHint(INode parent)
    {
        StackLayout hint = parent.Row().Sized(Theme.ContentWidth, Theme.TouchHeight).At(0, -564);
        hint.Heading("Click or press").Tinted(Theme.Gold);
        hint.KeyCap("Enter");
        hint.Heading("to continue").Tinted(Theme.Gold);
        return hint;
    }

    private static AnimatedUIZoom Step(INode parent, int index, Sprite picture, string title, string text)
    {
        // Indexes 0, 1 and 2 give heights of 408, 48 and -312.
        Image card = parent.Card().Sized(Theme.DialogWidth, 288).At(0, 408 - (index * StepPitch));
        SceneObject spot = card.Box(288, 288).At(Anchor.Left, Theme.Step, 4);
        spot.Glow(Theme.Gold.WithAlpha(0.35f), 288);
        spot.Icon(picture, 216);
        card.Title(title).Sized(540, 84).At(Anchor.TopLeft, 312, -42).AlignedLeft();
        card.Paragraph(text, 516, color: Theme.QuietText).Sized(516, 108).At(Anchor.TopLeft, 312, -132).Aligned(Anchor.TopLeft);
        card.Badge($"{index + 1}", Tone.Teal).At(Anchor.TopLeft, -Theme.Step, Theme.Step);
        // The chevron sits above its card and points down from the one before, so the first card
        // has none.
        if (index > 0)
        {
            card.Glyph("chevron_down", 60, Theme.Gold).At(Anchor.Top, 0, 66);
        }

        return card.Zooms((index + 1) * StepSeconds);
    }
}
