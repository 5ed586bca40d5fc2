/*
 * Builds the new song popup from top to bottom: a tilted cover with its badge, the names, a
 * running spectrum, the description and the play button. The labels and the cover start without
 * the song's data and are handed to NewSongPopup, whose Show fills them in.
 */
namespace ZelmKeys.Songs;

internal static class NewSongPopupLayout
{
    private const float CoverSize = 396;

    public static NewSongPopup Build()
    {
        var frame = new PopupFrame("New song");
        Dialog dialog = frame.Dialog("New song", Tone.Coral, "panel_ornate");

        SceneObject showcase = dialog.Box(Theme.DialogContentWidth, 456);
        showcase.Glow(Theme.Coral.WithAlpha(0.5f), 720);
        showcase.Rays(660);
        // Built without a picture name, since the song is known only when the popup is shown.
        Image cover = showcase.Icon(Art.Cover(null), CoverSize).Rotated(3);
        cover.Image("badge_burst").At(Anchor.TopRight, 48, 42).Rotated(-15).Label("NEW", Theme.BodySize, Theme.DarkText);

        StackLayout names = dialog.Column(0);
        Label songName = names.Title().Sized(Theme.DialogContentWidth, 84);
        Label authorName = names.Label(color: Theme.Teal).Sized(Theme.DialogContentWidth, 48);
        SceneObject spectrum = dialog.Box(576, 60);
        AudioVisualizerLayout.Build(spectrum, spectrum.Transform.Size).IsPlay = true;
        Label description = dialog.Paragraph(color: Theme.QuietText);
        KitButton play = dialog.GoldButton("Play Now", ButtonID.PlayNow, "play").WithSound(AudioEvent.PlayButton).PressedByEnter();

        NewSongPopup popup = frame.Attach(new NewSongPopup
        {
            Window = frame.Window,
            SongName = songName,
            AuthorName = authorName,
            SongImage = cover,
            TitleText = dialog.Title,
            DescriptionText = description,
        });
        // Wired last, because the handler is a method of the popup, which itself needs the
        // finished labels.
        play.OnClicked(popup.PlaySong);
        return popup;
    }
}
