/*
 * Builds the song of the day's card: an ordinary song row on a golden picture, with a band above
 * it for the title, the countdown and an info button. The button opens a tooltip that fades out by
 * itself, while SotdItemView keeps the countdown text running.
 */
namespace ZelmKeys.Songs;

internal static class SotdItemViewLayout
{
    /// <summary>
    /// The list row's height plus the band's, also given to the view in Build so that both agree.
    /// </summary>
    public const float ItemSize = SongItemViewLayout.ItemSize + BandHeight;

    /// <summary>The golden band along the top of the card's picture.</summary>
    private const float BandHeight = 108;

    public static SotdItemView Build()
    {
        SceneObject cell = new SceneObject("Song of the day").Sized(Theme.ContentWidth, ItemSize);
        Image card = cell.Image("card_daily").Fill();
        SongCellParts row = SongItemViewLayout.BuildRow(card, Art.Kit("card_daily_selected"));

        SceneObject band = card.Layer("Band").AlongTop(BandHeight);
        band.Glyph("sparkles", 60, Theme.TextOnGold).At(Anchor.Left, 30);
        band.Label("Song of the Day", Theme.HeadingSize, Theme.TextOnGold).Sized(390, 72).At(Anchor.Left, 102).AlignedLeft();
        Label countdown = band.Image("pill").Sized(348, 66).At(Anchor.Right, -114).Label(size: Theme.SmallSize).Fill(18, 0, 18, 0);
        SceneObject info = band.Box(Theme.TouchHeight, Theme.TouchHeight).At(Anchor.Right, -Theme.Step);
        info.Glyph("info", 60, Theme.TextOnGold);

        // Offset by the band's height and 20 more, so it hangs just below the band. It starts
        // hidden because FadeIn does nothing while its object is active.
        Plate bubble = card.Tooltip("Free to play until midnight.\nCome back tomorrow for another song!")
            .Sized(756, 168).At(Anchor.TopRight, -18, -BandHeight - 20).Hidden();
        info.Clickable().OnClicked(bubble.Add(new SotdInfoTooltipPopup { FadeGroup = bubble.Group() }).FadeIn);
        return cell.Add(new SotdItemView(row) { ItemSize = ItemSize, CountdownText = countdown });
    }
}
