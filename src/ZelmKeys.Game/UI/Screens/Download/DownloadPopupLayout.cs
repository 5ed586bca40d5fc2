/*
 * Builds the whole download popup in one call and returns it. The song's cover, name and
 * difficulty come first, then a loading column and a failure column under the same dialog; the
 * popup receives both as LoadingUI and FailUI. The controls are made before the DownloadPopup that
 * refers to them, and the buttons are connected last, because their handlers are methods of that
 * popup.
 */
namespace ZelmKeys.UI;

internal static class DownloadPopupLayout
{
    public static DownloadPopup Build()
    {
        var frame = new PopupFrame("Download");
        frame.Window.Backdrop();
        Image pattern = frame.Window.Pattern();
        // Added disabled, so setting its speed does not start it; the popup gets the reference
        // below.
        PatternScroller scroller = pattern.Add(new PatternScroller { Img = pattern, Enabled = false });
        scroller.SetSpeed(0.1f, 0.1f);

        Dialog dialog = frame.Dialog("Up next");
        // With the close button hidden and HideOnBackPress false, the buttons wired below are the
        // ways out that this layout provides.
        dialog.Close.Hidden();
        SceneObject sleeve = dialog.Box(360, 360);
        sleeve.Glow(Theme.Coral.WithAlpha(0.35f), 640);
        Image cover = sleeve.Icon(Art.Cover(null), 360);
        StackLayout song = dialog.Column(Theme.Step);
        Label name = song.Title().Sized(Theme.DialogContentWidth, 84);
        SpriteUIStates difficulty = song.DifficultyTag();
        dialog.Divider();

        StackLayout loading = dialog.Column();
        Image circle = loading.Ring(216, Theme.Teal);
        Label percentage = circle.Heading();
        loading.Label("Tuning up…", color: Theme.QuietText);
        KitButton slowCancel = loading.Button("Cancel");

        StackLayout failure = dialog.Column();
        Image failIcon = failure.Glyph("offline", 108, Theme.Coral);
        Label failMessage = failure.Paragraph();
        StackLayout choices = failure.Row();
        KitButton cancel = choices.Button("Cancel").Flexible();
        KitButton retry = choices.GoldButton("Retry", glyph: "refresh").Flexible().PressedByEnter();

        DownloadPopup popup = frame.Attach(new DownloadPopup
        {
            Window = frame.Window,
            HideOnBackPress = false,
            Message = name,
            PercentageText = percentage,
            PercentageCircle = circle,
            SongPreviewImage = cover,
            DifficultyStates = [difficulty],
            PatternScroller = scroller,
            LoadingUI = loading.Object,
            FailUI = failure.Object,
            SlowCancel = slowCancel.Object,
            FailIcon = failIcon,
            FailMessage = failMessage,
        });
        // Both Cancel buttons share one handler, so giving up during loading and after a failure
        // take the same path.
        cancel.OnClicked(popup.OnCancelButtonClicked);
        slowCancel.OnClicked(popup.OnCancelButtonClicked);
        retry.OnClicked(popup.OnRetryButtonClicked);
        return popup;
    }
}
