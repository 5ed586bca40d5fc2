/*
 * Builds the mode selection popup: the song's cover and names on top, a column of three mode cards
 * below, and one toast that the cards share. BuildEntry makes a card together with its
 * PlayModeComponent and wires its clicks. Build then connects each entry's Chosen to the popup, so
 * a click runs from card to component to popup.
 */
namespace ZelmKeys.UI;

internal static class PlayModeSelectionLayout
{
    public static PlayModeSelectionPopup Build()
    {
        var frame = new PopupFrame("Play modes");
        Dialog dialog = frame.Dialog("Play modes");

        SceneObject song = dialog.Box(Theme.DialogContentWidth, 204);
        Image cover = song.Icon(Art.Cover(null), 204).At(Anchor.Left);
        Label name = song.Label("", 54).AlignedLeft().Sized(528, 72).At(Anchor.Right, 0, 27);
        Label artist = song.Label(color: Theme.QuietText).AlignedLeft().Sized(528, 48).At(Anchor.Right, 0, -36);

        StackLayout list = dialog.Column();
        Toast toast = dialog.Toast(GameModeOptionsLayout.EndlessLockedText).At(Anchor.Bottom, 0, -156);
        // The order of the entries matters: the popup finds the full song at index 1 and Endless
        // at index 2.
        PlayModeSelectionPopup popup = frame.Attach(new PlayModeSelectionPopup
        {
            Window = frame.Window,
            SongThumnail = cover,
            SongName = name,
            ArtistName = artist,
            PlayModeComponents =
            [
                BuildEntry(list, toast, GameModeEnum.Short, "Short", "mode_short", "star"),
                BuildEntry(list, toast, GameModeEnum.Normal, "Full song", "mode_normal", "star"),
                BuildEntry(list, toast, GameModeEnum.Endless, "Endless", "mode_endless", "trophy"),
            ],
        });
        // Connected here because the entries are created inside the popup's initializer, before
        // there is a popup to refer to.
        foreach (PlayModeComponent entry in popup.PlayModeComponents)
        {
            entry.Chosen += popup.OnPlayClick;
        }

        return popup;
    }

    private static PlayModeComponent BuildEntry(INode list, Toast toast, GameModeEnum mode, string title, string icon, string mark)
    {
        Image card = list.Card().Sized(Theme.DialogContentWidth, 192).Named(title);
        card.Icon(icon, 132).At(Anchor.Left, 30, 4);
        Label name = card.Heading(title).AlignedLeft().Sized(360, 60).At(Anchor.Left, 192, 39);
        IReadOnlyList<SpriteStates> record = card.Box(180, 60).At(Anchor.Left, 192, -27).RecordRow(57, mark);
        Tone tone = mode == GameModeEnum.Normal ? Tone.Gold : Tone.Teal;
        KitButton play = card.IconButton("play", tone: tone, size: 120).At(Anchor.Right, -36, 4).WithSound(AudioEvent.PlayButton);

        // Hidden until SetLock(true). Its disabled circle uses the play button's own position,
        // right -36, 4, and so stands over it.
        SceneObject cover = card.Layer("Lock").Hidden();
        cover.Image("rounded_36").Fill().Tinted(Theme.NightTop.WithAlpha(0.55f));
        cover.Image("round_disabled").At(Anchor.Right, -36, 4).Icon("lock", 78).At(0, 4);

        // The current mode gets the gold card. Both inactive states share the plain one, so they
        // look alike.
        PlayModeComponent entry = card.Add(new PlayModeComponent
        {
            PlayMode = mode,
            ModeName = name.Colors(active: Theme.Text, inactive: Theme.Gold),
            Background = card.Add(new SpriteStates
            {
                StarImage = card,
                StarActive = Art.Kit("card_gold"),
                StarInActiveUnselected = Art.Kit("card"),
                StarInActiveSelected = Art.Kit("card"),
            }),
            ListStars = record,
            PlayButton = play.UnlockSkins(tone),
            ModeLock = cover,
            Toast = toast,
        });
        // Card and button choose the same mode; they differ in the location that is logged, and
        // the card also logs a feature click.
        card.Clickable().OnClicked(entry.OnSwitchMode);
        play.OnClicked(entry.OnPlayClicked);
        return entry;
    }
}
