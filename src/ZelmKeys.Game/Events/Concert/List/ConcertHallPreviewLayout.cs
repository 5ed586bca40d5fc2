/*
 * Builds the preview popup with an empty title and a rig without data, both of which
 * ConcertHallPreview.SetAnim fills in.
 */
namespace ZelmKeys.Events;

internal static class ConcertHallPreviewLayout
{
    public static ConcertHallPreview Build()
    {
        var frame = new PopupFrame("Hall preview");
        Dialog dialog = frame.Dialog("", Tone.Coral, "panel_ornate");
        SceneObject view = dialog.Box(Theme.DialogContentWidth, 792);
        // Cuts off whatever the rig draws outside the view box.
        view.Add(new RectMask());
        Rig rig = view.Child("Hall").Add(new Rig());
        KitButton play = dialog.GoldButton("Play here", glyph: "play").WithSound(AudioEvent.PlayButton);

        ConcertHallPreview popup =
            frame.Attach(new ConcertHallPreview { Window = frame.Window, Title = dialog.Title, SkeletonGraphic = rig });
        play.OnClicked(popup.OnPlayClicked);
        return popup;
    }
}
