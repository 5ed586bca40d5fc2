/*
 * Builds the notice card in the given scene, on the toast layer. Its gold ring becomes
 * ImageFilled, which IncommingAds.ShowPopUp drains to 0 in 1.5 seconds before it runs its action.
 */
namespace ZelmKeys.Services;

internal static class IncommingAdsLayout
{
    public static IncommingAds Build(SceneObject scene)
    {
        Canvas canvas = scene.Screen("Incoming ad", Layers.Toasts);
        WindowToggle window = canvas.Window();
        SceneObject card = window.Box(600, 192).At(0, 0);
        card.Image("shadow").Fill(-32);
        card.Card().Fill();
        StackLayout row = card.Row(Theme.Gap).At(0, 0);
        Image ring = row.Ring(108, Theme.Gold);
        row.Heading("Ad break");
        window.Body = card.Transform;
        return canvas.Add(new IncommingAds { Window = window, ImageFilled = ring });
    }
}
