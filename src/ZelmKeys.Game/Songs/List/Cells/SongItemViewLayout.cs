/*
 * Builds the list cell of a song that is not shown as a song-of-the-day card: cover at the left,
 * texts in the middle, play button at the right. Build makes the cell and hands its card to
 * BuildRow, which creates the widgets and returns them as SongCellParts for the SongItemView. No
 * song is bound here; SongScreen.GetCellView gives the cell its data and handlers. The positions
 * are fixed numbers that depend on one another, so a changed width or height has to be followed
 * through its neighbours.
 */
namespace ZelmKeys.Songs;

internal static class SongItemViewLayout
{
    /// <summary>
    /// Serves as the cell's height, as the view's ItemSize and as the height
    /// SongScreen.GetCellViewSize reports; if these differed, rows would overlap or leave gaps.
    /// </summary>
    public const float ItemSize = 216;

    /// <summary>The edge along a card's bottom, which its content stays above.</summary>
    private const float Lip = 8;
    private const float CoverSize = 168;
    private const float TextLeft = 216;
    /// <summary>
    /// Ends the text column at 216 + 492 = 708. The spectrum, 300 wide from 216 + 192 = 408, ends
    /// there too.
    /// </summary>
    private const float TextWidth = 492;
    private const float ButtonWidth = 228;
    private const float ButtonHeight = 108;
    private const float MarkSize = 48;

    public static SongItemView Build()
    {
        SceneObject cell = new SceneObject("Song").Sized(Theme.ContentWidth, ItemSize);
        Image card = cell.Card().Fill();
        return cell.Add(new SongItemView(BuildRow(card, Art.Kit("card_selected"))) { ItemSize = ItemSize });
    }

    /// <summary>Puts a song's row along the bottom of a card.</summary>
    /// <param name="selectedCard">The card's picture while its song is selected.</param>
    public static SongCellParts BuildRow(Image card, Sprite selectedCard)
    {
        ButtonExtended cardButton = card.Clickable().WithSound(AudioEvent.SongItemSelect);
        SceneObject row = card.Layer("Row").AlongBottom(ItemSize - Lip, Lip);

        Image cover = row.Icon(Art.Cover(null), CoverSize).At(Anchor.Left, Theme.Gap);
        // The download glyph and the progress ring are built inside this scrim, so switching off
        // DownloadProgressGroup hides them with it.
        Image downloading = cover.Image("rounded_24").Fill().Tinted(Theme.Scrim);
        downloading.Glyph("download", 48);

        AnimatedText title = row.Marquee().Sized(TextWidth, 62).At(Anchor.Left, TextLeft, 56);
        SceneObject spectrum = row.Box(300, 54).At(Anchor.Left, TextLeft + 192, -53);
        SongScoreView score = BuildScore(row);
        // It gets no click sound because SongScreen.PlaySong plays one that depends on how the
        // song is unlocked.
        KitButton play = row.Button("Play", glyph: "play")
            .Sized(ButtonWidth, ButtonHeight).At(Anchor.Right, -Theme.Gap).WithSound(null);
        IconLabel information = BuildInformation(row);

        return new SongCellParts
        {
            GraphicState =
            [
                card.Sprites(selectedCard, card.Sprite ?? selectedCard),
                title.Label.Colors(Theme.Gold, Theme.Text),
                title.Add(new MaterialFontStates { Texts = [title.Label], Materials = [Theme.Shadow] }),
            ],
            DifficultyStates = [row.DifficultyTag().Sized(168, 42).At(Anchor.Left, TextLeft, -59)],
            Title = title,
            ArtistNameText = row.Label(color: Theme.QuietText).Sized(TextWidth, 48).At(Anchor.Left, TextLeft, 2).AlignedLeft(),
            CoverImage = cover,
            PlayIcon = BuildCoverMark(cover, "play", Tone.Teal),
            VolumeIcon = BuildCoverMark(cover, "sound", Tone.Dark),
            DownloadProgressGroup = downloading.Object,
            DownloadProgressDisplay = downloading.Ring(108, Theme.Teal),
            Highscore = score,
            AudioVisualizer = AudioVisualizerLayout.Build(spectrum, spectrum.Transform.Size),
            PlayButton = play.UnlockSkins(Tone.Teal),
            UnlockStatus = play.Label,
            CurrencyText = (play.Label.Object.Parent ?? play.Object).Heading(),
            UnlockProgressDisplay = BuildUnlockFill(play),
            Information = information,
            Hint = row.Toast("Catch the star notes to earn all three stars.").Sized(504, 168).At(Anchor.Left, TextLeft - 6),
            CardButton = cardButton,
            CoverButton = cover.Clickable().WithSound(AudioEvent.SongItemSelect),
            InformationButton = information.Clickable(),
            HintButton = score.Clickable(),
        };
    }

    private static SceneObject BuildCoverMark(Image cover, string glyph, Tone tone)
    {
        // The play and sound marks share this corner, reaching 9 units past the cover, so one
        // would hide the other if both were shown.
        Image disc = cover.Image(tone.Of("round")).Sized(66).At(Anchor.BottomRight, 9, -9);
        disc.Glyph(glyph, 36, tone.Ink).At(0, 2);
        return disc.Object;
    }

    private static SongScoreView BuildScore(SceneObject row)
    {
        // Stars and trophies stand in this one line and SongScoreView.UpdateHighScore hides one
        // set, so the width is that of three marks, 3 * 48 = 144. The score text starts 36 further
        // on, at 180.
        StackLayout line = row.Row(0, Anchor.Left).Sized(3 * MarkSize, 60).At(Anchor.Left, TextLeft, 0);
        return line.Add(new SongScoreView
        {
            StarsDisplay = BuildMarks("star"),
            TrophiesDisplay = BuildMarks("trophy"),
            HighscoreText = line.Label().Floating().Sized(300, MarkSize).At(Anchor.Left, 180).AlignedLeft(),
        });

        SpriteStates[] BuildMarks(string icon) =>
            [.. Enumerable.Range(0, ScoresManager.MaxStars).Select(_ => line.Mark(icon, MarkSize))];
    }

    private static IconLabel BuildInformation(SceneObject row)
    {
        // The play button's width and right gap line this up beneath it. The row is 216 - 8 = 208
        // high, so the centred button leaves (208 - 108) / 2 = 50 below.
        StackLayout line = row.Row(6).Sized(ButtonWidth, 48).At(Anchor.BottomRight, -Theme.Gap, 3);
        return line.Add(new IconLabel { Icon = line.Glyph("info", 30, Theme.QuietText), Label = line.Caption() });
    }

    private static Image BuildUnlockFill(KitButton button)
    {
        // The last inset keeps the fill 10 units off the button's bottom edge.
        Image fill = button.Image("rounded_36").Fill(0, 0, 0, 10).Tinted(Color.White.WithAlpha(0.3f));
        fill.FillMethod = FillMethod.Widen;
        return fill;
    }
}
