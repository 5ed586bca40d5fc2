/*
 * Builds the waiting popup, a spinner above a message. The close button is hidden and back presses
 * are ignored, so its opener must hide it; SetData fills the title and message handed over here.
 */
namespace ZelmKeys.UI;

internal static class LoadingPopupLayout
{
    public static LoadingPopup Build()
    {
        var frame = new PopupFrame("Loading");
        Dialog dialog = frame.Dialog("Please wait");
        dialog.Close.Hidden();

        SceneObject wheel = dialog.Box(240, 240);
        wheel.Glow(Theme.Teal.WithAlpha(0.25f), 360);
        wheel.Spinner(216);
        wheel.Glyph("music", 84);
        Label message = dialog.Paragraph(size: Theme.HeadingSize);

        return frame.Attach(
            new LoadingPopup { Window = frame.Window, HideOnBackPress = false, Title = dialog.Title, Message = message });
    }
}
