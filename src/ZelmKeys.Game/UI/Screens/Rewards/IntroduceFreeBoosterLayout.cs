/*
 * Builds the free booster popup from top to bottom, picture with its quantity badge, name, text
 * and claim button, and hands the parts that change to IntroduceFreeBooster.
 */
namespace ZelmKeys.UI;

internal static class IntroduceFreeBoosterLayout
{
    public static IntroduceFreeBooster Build()
    {
        var frame = new PopupFrame("Free booster");
        Dialog dialog = frame.Dialog("Free Booster", Tone.Coral, "panel_ornate");
        dialog.Close.Hidden();
        SceneObject spot = dialog.Box(Theme.DialogContentWidth, 420).Spotlight(480);
        // Stays without a picture until SetData picks one from BoosterSprites.
        Image booster = spot.Icon(sprite: null, 288);
        Label quantity = spot.Image("badge_burst").At(144, -120).Heading().With(Theme.Outline).Fill(Theme.Gap);
        Label name = dialog.Title().Tinted(Theme.Gold);
        Label content = dialog.Paragraph(size: Theme.HeadingSize);
        KitButton claim = dialog.GoldButton("Claim", glyph: "gift").PressedByEnter();

        IntroduceFreeBooster popup = frame.Attach(new IntroduceFreeBooster
        {
            Window = frame.Window,
            BoosterName = name,
            BoosterQuantity = quantity,
            Content = content,
            BoosterImage = booster,
            BoosterSprites = new Dictionary<BoosterType, Sprite>
            {
                [BoosterType.Magnet] = Art.Icon("booster_magnet"),
                [BoosterType.ExtraHearts] = Art.Icon("booster_extra_hearts"),
            },
        });
        // Claim only closes the popup and pays nothing out itself. With the dialog's own close
        // button hidden, it is the way out that this layout offers.
        claim.OnClicked(popup.Hide);
        return popup;
    }
}
