/*
 * Builds the dialogs for missing coins, stars and other resources. Each builder fills a frame from
 * top to bottom, attaches the popup with the parts that it will change, and only then joins the
 * buttons, since their handlers are methods of that popup. Picture and Message hold the pieces
 * that builders share.
 */
namespace ZelmKeys.UI;

/// <summary>The three popups about a shortfall.</summary>
internal static class NotEnoughLayout
{
    private const float ActionWidth = 540;
    private const float MessageHeight = 192;

    public static NotEnoughCoinPopup BuildCoin()
    {
        var frame = new PopupFrame("Not enough coins");
        Dialog dialog = frame.Dialog("Not Enough Coins", Tone.Coral);
        // Replaces the height of 360 that Picture sets, which leaves room for the coin balance
        // below.
        Picture(dialog, "coins_large").Sized(Theme.DialogContentWidth, 300);
        // The popup needs no reference to this balance, as it never hides it.
        CoinViewLayout.Build(dialog);
        Label message = Message(dialog.Well(), Theme.Text);
        KitButton earn = dialog.GoldButton("Play to earn", glyph: "play").PressedByEnter().Sized(ActionWidth, Theme.ButtonHeight);

        NotEnoughCoinPopup popup = frame.Attach(new NotEnoughCoinPopup { Window = frame.Window, Message = message });
        earn.WithSound(AudioEvent.PlayButton).OnClicked(popup.OnPlayButtonClicked);
        return popup;
    }

    public static NotEnoughStarPopup BuildStar()
    {
        var frame = new PopupFrame("Not enough stars");
        Dialog dialog = frame.Dialog("Rhythm Duel", Tone.Coral);
        Picture(dialog, "duel").Icon("lock", 120).At(108, -96);
        Slider progress = dialog.Bar();
        progress.Icon("star", 96).At(Anchor.Right, 48, 4);
        Label message = Message(dialog.Well(), Theme.Text);
        // Stays only when there is no song to offer: SetData then returns before it writes its own
        // text.
        message.Text = "Collect stars in songs\nto unlock the Rhythm Duel.";
        KitButton play = dialog.GoldButton("Play to earn", glyph: "play").PressedByEnter().Sized(ActionWidth, Theme.ButtonHeight);
        // Hidden at first. SetData shows this button or the one above, or neither, by how the song
        // is unlocked.
        KitButton watch = dialog.VideoButton("Unlock a song", tone: Tone.Gold).Sized(ActionWidth, Theme.ButtonHeight).Hidden();

        NotEnoughStarPopup popup = frame.Attach(new NotEnoughStarPopup
        {
            Window = frame.Window,
            Message = message,
            Progress = progress,
            ButtonEarn = play.Object,
            ButtonEarnByAds = watch.Object,
        });
        // Both buttons are given no sound, because OnEarnButtonClicked plays it. They can share
        // that handler, since the song decides what happens.
        play.WithSound(null).OnClicked(popup.OnEarnButtonClicked);
        watch.WithSound(null).OnClicked(popup.OnEarnButtonClicked);
        return popup;
    }

    public static NotEnoughResourcesPopup BuildResources()
    {
        var frame = new PopupFrame("Not enough resources");
        // The title is empty here because SetData writes it, as it does the label of the button.
        Dialog dialog = frame.Dialog("", Tone.Coral);
        dialog.Icon("spot_empty").Sized(400, 300);
        // Kept, so that the popup can hide the balance when the shortfall isn't in coins.
        CoinView balance = CoinViewLayout.Build(dialog);

        // On paper, since the amount may come in dark brown.
        Label message = Message(dialog.Image("bubble"), Theme.DarkText);
        KitButton action = dialog.GoldButton("OK").PressedByEnter();

        NotEnoughResourcesPopup popup = frame.Attach(new NotEnoughResourcesPopup
        {
            Window = frame.Window,
            Title = dialog.Title,
            Message = message,
            ButtonText = action.Label,
            CoinCurrency = balance.Object,
        });
        action.OnClicked(popup.OnButtonClicked);
        return popup;
    }

    private static SceneObject Picture(Dialog dialog, string icon)
    {
        SceneObject picture = dialog.Box(Theme.DialogContentWidth, 360);
        picture.Spotlight(420).Icon(icon, 288);
        return picture;
    }

    /// <summary>
    /// Rich is needed for the color and sprite tags that the popups put in their messages.
    /// </summary>
    private static Label Message(Image plate, Color ink) =>
        plate.Sized(Theme.DialogContentWidth, MessageHeight).Paragraph(size: Theme.HeadingSize, color: ink).Fill(Theme.Gap).Rich();
}
