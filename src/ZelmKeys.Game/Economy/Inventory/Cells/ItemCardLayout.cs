/*
 * Supplies the face and the controls that item cells share. A layout calls Face, adds its own
 * pictures and then calls Finish, which creates the name, the buttons and the stickers after them.
 * The buttons all fill one slot, so ItemCard has to show one at a time.
 */
namespace ZelmKeys.Economy;

/// <summary>The parts that every item cell is made of.</summary>
internal static class ItemCardLayout
{
    /// <summary>Two cards and a gap fill the width between the margins.</summary>
    public const float Width = (Theme.ContentWidth - Theme.Gap) / 2;

    private const float Inset = 30;

    public static Image Face(INode row, float height) => row.Card().Sized(Width, height);

    /// <summary>Lays the name, the labels and the buttons over a face that has its pictures.</summary>
    public static ItemCard Finish(Image face, Image preview, Image cover, float nameWidth)
    {
        Label name = face.Heading().Outlined().Sized(nameWidth, 60).AlignedLeft().At(Anchor.TopLeft, Inset, -18);
        SceneObject slot = face.Layer("Offer").AlongBottom(Theme.TouchHeight, Inset, Theme.Margin);
        // The text is empty because ItemCard writes the progress, such as "1/3", when it shows the
        // button.
        KitButton video = slot.VideoButton("").Fill();
        KitButton buy = slot.PriceButton(0).WithSound(AudioEvent.IAPShopClick).Fill();
        // Placed beside the video button's label, whose place it takes during a sale, or on the
        // button itself if the label has no parent.
        StackLayout priceTag = (video.Label.Object.Parent ?? video.Object).Row(Theme.Step).Sized(0, 60).Hugging();
        Label crossed = priceTag.Label(color: Theme.DarkText);
        // Anchored to both ends of the label, so the bar grows with the text and reaches 4 past it
        // on each side.
        crossed.Image("pill_white").Tinted(Theme.Coral).Span(Anchor.Left, Anchor.Right, new(-4, -2), new(4, 2)).Rotated(12);

        return face.Add(new ItemCard
        {
            Frame = face.Sprites(Art.Kit("card_selected"), Art.Kit("card")),
            TxtName = name,
            ImagePreview = preview,
            ImageCover = cover,
            AdsButton = video,
            SelectButton = slot.Button("Select").WithSound(AudioEvent.CustomizeSelect).Fill(),
            SelectedButton = InUse(slot),
            ClaimButton = slot.VideoButton("Claim", tone: Tone.Gold).Fill(),
            LockButton = slot.Button("Locked", glyph: "lock", tone: Tone.Disabled).Fill(),
            BuyByCurrencyButton = buy,
            BuyByCurrencyText = buy.Label.Colors(Theme.Text, Color.Lerp(Theme.Coral, Theme.Text, 0.4f)),
            PriceTag = priceTag,
            TxtPrice = crossed,
            TxtPriceSale = priceTag.Label(size: Theme.HeadingSize, color: Theme.DarkText),
            BestSellerLabal = Sticker(face, "Best\nseller"),
            SellOffLabal = Sticker(face, "Half\nprice"),
        });
    }

    /// <summary>Stands where the button of the item in use would.</summary>
    public static Image InUse(INode slot)
    {
        Image pill = slot.Image("pill").Fill(0, 6, 0, 6);
        pill.IconLabel(Art.Icon("check"), "In use").Label.Color = Theme.Teal;
        return pill;
    }

    /// <summary>
    /// Both stickers use the same corner, which works because an item has one LabelShop value.
    /// "Half price" relies on ItemCard crossing out twice the price: with a price of 3 and one
    /// video seen, it crosses out "1/6" beside "1/3".
    /// </summary>
    private static Image Sticker(INode face, string text)
    {
        Image burst = face.Image("badge_burst").Sized(132).At(Anchor.TopRight, 0, 6).Rotated(-12);
        burst.Paragraph(text, 108, Theme.SmallSize, Theme.DarkText).At(0, 3);
        return burst;
    }
}
