/*
 * Lays out the promotion card and makes the whole of it the button for PromoteSongClick. The cover
 * and the name start as placeholders, which ResetSong fills.
 */
namespace ZelmKeys.UI;

/// <summary>The promotion card, 600 by 192. No screen carries it at present.</summary>
internal static class PromoteSongLayout
{
    public static PromoteSong Build(INode parent)
    {
        Image card = parent.Image("card_gold").Sized(600, 192);
        card.Badge("TRY IT").At(Anchor.TopRight, Theme.Step, Theme.Gap);
        card.IconLabel(Art.Icon("video"), "Watch to unlock", Theme.BodySize).At(Anchor.Center, 48, -30);
        PromoteSong promotion = card.Add(new PromoteSong
        {
            PrviewSongImage = card.Icon(Art.Cover(null), 144).At(Anchor.Left, Theme.Gap, 4),
            SongNameText = card.Heading().Sized(384, 60).At(Anchor.TopLeft, 192, -30).AlignedLeft(),
        });
        // The click is wired last because its handler belongs to the component just added.
        card.Clickable().OnClicked(promotion.PromoteSongClick);
        return promotion;
    }
}
