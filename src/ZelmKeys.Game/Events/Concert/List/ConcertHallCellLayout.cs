/*
 * Builds an empty cell for the hall list and wires its buttons; ConcertHall.UpdateUI later fills
 * in the hall's picture, texts and state.
 */
namespace ZelmKeys.Events;

internal static class ConcertHallCellLayout
{
    /// <summary>
    /// The screen reports this same height to the list for every cell, so it has to match ItemSize.
    /// </summary>
    public const float Height = 456;
    /// <summary>
    /// Used for both the list's gaps and the length of the link, which keeps the link reaching the
    /// next cell.
    /// </summary>
    public const float Spacing = 48;

    private const float PictureSize = 400;
    private const float TextWidth = 492;

    public static ConcertHall Build(ConcertHallContainer owner)
    {
        var root = new SceneObject("Hall");
        // Turned by 90 degrees, its width runs upwards: it bridges the spacing, with Theme.Gap to
        // spare for overlap.
        Image line = root.Image("pill_white").Sized(Spacing + Theme.Gap, 18).Rotated(90).At(Anchor.BottomLeft, 188, -33);
        Image face = root.Card().Fill();
        Image picture = face.Image((Sprite?)null).Sized(PictureSize).At(Anchor.TopLeft, Theme.Gap, -Theme.Gap);
        // The lock text, the "Completed" mark and the progress bar share this column, as they
        // belong to different states of the hall.
        SceneObject text = face.Box(TextWidth, PictureSize).At(Anchor.TopRight, -36, -Theme.Gap);
        IconLabel built = text.IconLabel(Art.Icon("check"), "Completed").At(Anchor.Left, 0, -18);
        built.Label.Color = Theme.Teal;

        ConcertHall cell = root.Add(new ConcertHall
        {
            ItemSize = Height,
            Owner = owner,
            ConcertHallImage = picture,
            ImageColor = picture.Colors(Color.White, Color.Hex("#57508C")),
            Face = face,
            Number = text.Label(color: Theme.QuietText).AlongTop(48, Theme.Gap).AlignedLeft(),
            ConcertHallName = text.Title().AlongTop(84, 66).AlignedLeft(),
            LockIcon = picture.Icon("lock_silver", 132).Object,
            LockText = text.Paragraph(color: Theme.QuietText).AlongTop(144, 180).Aligned(Anchor.TopLeft),
            Unlocked = built.Object,
            ProgressionBar = text.HallProgress(TextWidth).At(0, -18),
            ViewButton = picture.Layer("View").Clickable(),
            BuildButton = text.Button("Build", glyph: "hammer").AlongBottom(120, 6),
            Line = line,
        });
        // Wired once per cell; the handlers read the index on the click, so reuse needs no new
        // wiring.
        cell.ViewButton.OnClicked(cell.ViewConcertHall);
        cell.BuildButton.OnClicked(cell.OnBuildButtonClicked);
        return cell;
    }
}
