/*
 * Assembles the duel's strip on one card: title, slider, scoreboard and join button. The slider
 * serves twice, as the scoreboard's SliderUser2 and, through its object, as the bar's ProgressBar.
 * The scoreboard is built first because the bar component takes it as a property, and the strip
 * goes back to the caller only after its click is wired and the bar disabled.
 */
namespace ZelmKeys.Events;

internal static class RhythmDuelBarLayout
{
    /// <summary>Builds the strip, hidden, for the caller to place.</summary>
    public static RhythmDuelBar Build(INode parent)
    {
        Image strip = parent.Card().Sized(Theme.ContentWidth, 156).Named("Rhythm duel").Blocking();
        strip.Icon("duel", 60).At(-270, 42);
        strip.Label("Rhythm Duel").Sized(240, 48).At(-114, 42).AlignedLeft();

        Slider bar = strip.TugBar(576, 54).At(0, -30);
        bar.Icon("duel_note", 66).At(Anchor.Left, -12);
        bar.Icon("duel_note", 66).At(Anchor.Right, 12);
        // The token counts are children of the slider, while the avatars and both clocks hang on
        // the strip itself.
        DuelScoreboard scoreboard = strip.Add(new DuelScoreboard
        {
            AvatarUser1 = strip.Duellist(84, Theme.Teal, Theme.SmallSize, 156).At(-396, 22),
            AvatarUser2 = strip.Duellist(84, Theme.Coral, Theme.SmallSize, 156).At(396, 22),
            TxtCountToken1 = bar.Label("0", color: Theme.DarkText).AlongLeft(96, 66).AlignedLeft(),
            TxtCountToken2 = bar.Label("0", color: Theme.DarkText).AlongRight(96, 66).AlignedRight(),
            SliderUser2 = bar,
            SliderMargin = 0.3f,
            ClockInWait = strip.IconLabel(Art.Icon("calendar"), size: Theme.BodySize).At(-186, -30),
            ClockInStage = strip.IconLabel(Art.Icon("timer"), size: Theme.BodySize).At(204, 42),
        });

        RhythmDuelBar duelBar = strip.Add(new RhythmDuelBar
        {
            AnimatedUI = strip.Fades(),
            Scoreboard = scoreboard,
            JoinButton = strip.JoinButton(Tone.Teal, coinSize: 32).Sized(264, 108).At(168, 3),
            ProgressBar = bar.Object,
        });
        // The handler belongs to the component, so it can be wired only now that duelBar exists.
        duelBar.JoinButton.Button.OnClicked(duelBar.OnJoinButtonClick);
        duelBar.Disable();
        return duelBar;
    }
}
