/*
 * Builds the banner's card on its own canvas in the banner layer. It uses no CardFrame, so it has
 * no backdrop, dialog or key guides, and the BannerCard it returns blocks no keys. VendorCards
 * turns its window on and off.
 */
namespace ZelmKeys.Services;

internal static class BannerCardLayout
{
    public static BannerCard Build(Action onClicked)
    {
        Canvas canvas = Kit.Screen("Banner ad", Layers.Banner);
        WindowToggle window = canvas.Window();
        SceneObject card = window.Box(840, 280).At(Anchor.Bottom, 0, 36);
        card.Image("shadow").Fill(-32);
        card.Card().Fill();
        card.Icon("spot_thanks").Sized(320, 240).At(Anchor.Left, Theme.Step, 0);
        card.Badge("AD", Tone.Violet).At(Anchor.TopRight, -Theme.Gap, -Theme.Gap);
        StackLayout words = card.Column(Theme.Step, Anchor.Left).Sized(432, 0).At(156, 0);
        words.Heading("Enjoy the show");
        words.Paragraph("This card stands in\nfor a banner ad.", 432, color: Theme.QuietText).AlignedLeft();

        Button face = card.HitArea();
        face.Clicked += onClicked;
        return canvas.Add(new BannerCard { Window = window, Face = face });
    }
}
