/*
 * Assembles both pages from the same pieces: a band at the top for what is selected, and below it
 * a sheet that slides in and scrolls the shelves. Shelves and cells are handed over as factory
 * methods, so none is built until the page is first shown and has items. Food and cat cells share
 * the parts made by BuildParts; a cat's cell adds a shadow and a rig.
 */
namespace ZelmKeys.Economy;

/// <summary>The two pages of the older shop. Each starts hidden.</summary>
internal static class ShopItemPageLayout
{
    /// <summary>The band at the top that is left to the singers, or to the selected food.</summary>
    private const float StageHeight = 540;
    /// <summary>
    /// Three cells and the two gaps between them fill the width: a width of 1000 with gaps of 20
    /// would give 320 each. The 3 has to agree with ItemPerRow in ShopItemPage.
    /// </summary>
    private const float CellWidth = (Theme.ContentWidth - (2 * Theme.Gap)) / 3;
    private const float CellHeight = 492;
    private const float PictureHeight = 312;

    public static ShopItemPage BuildFoodPage(INode parent)
    {
        // Two layers, because ShopItemPage.Show activates both the page and its content, while
        // Hide switches off the content alone.
        SceneObject page = parent.Layer("Foods").Hidden();
        SceneObject content = page.Layer("Content");
        SceneObject display = content.Layer("Display").AlongTop(StageHeight);
        display.Rays(480).At(0, -Theme.Margin);
        (AnimatedUI sheet, ScrollView shelves) = Sheet(content);
        return page.Add(new ShopItemPage
        {
            ItemType = ListItemType.Food,
            Content = content,
            ScrollRect = shelves,
            AnimatedUI = sheet,
            ShelfPrefab = BuildShelf,
            ItemPrefab = BuildFood,
            Preview = display.Image(sprite: null).At(0, -Theme.Margin).Scaled(1.3f),
        });
    }

    public static ShopItemPageCharacter BuildCharacterPage(INode parent)
    {
        SceneObject page = parent.Layer("Cats").Hidden();
        SceneObject content = page.Layer("Content");
        SceneObject stage = content.Layer("Stage").AlongTop(StageHeight);
        KitButton left = stage.IconButton("chevron_left").At(Anchor.Left, Theme.Gap);
        KitButton right = stage.IconButton("chevron_right").At(Anchor.Right, -Theme.Gap);
        (AnimatedUI sheet, ScrollView shelves) = Sheet(content);
        // The touch sides are strips one cell wide at the edges of the stage, and a tap inside one
        // selects the cat of that side. The swipe control sits on the stage, apart from the sheet
        // that scrolls.
        ShopItemPageCharacter cats = page.Add(new ShopItemPageCharacter
        {
            ItemType = ListItemType.Character,
            Content = content,
            ScrollRect = shelves,
            AnimatedUI = sheet,
            ShelfPrefab = BuildShelf,
            ItemPrefab = BuildCat,
            SwipeControl = stage.Add(new SwipeControl()),
            LeftTouchSide = stage.Box().AlongLeft(CellWidth).Transform,
            RightTouchSide = stage.Box().AlongRight(CellWidth).Transform,
            LeftArrow = left.Object,
            RightArrow = right.Object,
        });
        // The arrows are made before the page, which needs their objects, and so can be connected
        // to its methods only here.
        left.OnClicked(cats.SelectLeft);
        right.OnClicked(cats.SelectRight);
        return cats;
    }

    private static (AnimatedUI Sheet, ScrollView Shelves) Sheet(INode content)
    {
        // Begins where the band ends, so the band and the sheet have to use the same StageHeight.
        Image sheet = content.Image("nav_bar").Fill(0, StageHeight, 0, 0).Blocking();
        // The padding at the bottom includes the navigation bar's height, so that the last shelf
        // can be scrolled clear of it.
        ScrollView shelves = sheet.Scroll(Theme.Gap, new Insets(0, Theme.Gap, 0, Theme.NavigationBarHeight + Theme.Gap))
            .Fill(0, Theme.Step, 0, 0);
        // The page waits for this slide to end before it lets the shelves scroll.
        return (sheet.SlidesFrom(0, -240, delay: 0), shelves);
    }

    private static ShopItemShelf BuildShelf(INode list)
    {
        SceneObject shelf = list.Box(Theme.ContentWidth, CellHeight);
        // 36 - 312 puts the board at -276, which is 36 above the lower edge of the picture area.
        shelf.Image(Sprite.Load("Art/Shop/shelf")).At(Anchor.Top, 0, 36 - PictureHeight);
        // The page parents its cells to this row. Anchored left, a last shelf with one or two
        // items starts at the left edge.
        return shelf.Add(new ShopItemShelf { ListItems = shelf.Row(Theme.Gap, Anchor.Left).Fill().Object });
    }

    private static ShopItemView BuildFood()
    {
        // Made without a parent; GenerateShopItems puts the cell on its shelf before it sets the
        // data.
        var cell = new SceneObject("Shop Item Food");
        return cell.Add(new ShopItemView { Parts = BuildParts(cell, pictureY: -30) });
    }

    private static CharacterItemView BuildCat()
    {
        var cell = new SceneObject("Shop Item Character");
        // At -270 the shadow lies 6 above the position of the shelf's board.
        Image shadow = cell.Image("shadow_oval").Sized(192, 48).At(Anchor.Top, 0, 42 - PictureHeight);
        Rig cat = cell.Box().At(Anchor.Top, 0, -144).Add(new Rig());
        return cell.Add(new CharacterItemView { Parts = BuildParts(cell, pictureY: 0), Animation = cat, Shadow = shadow.Object });
    }

    private static ShopItemParts BuildParts(SceneObject cell, float pictureY)
    {
        cell.Sized(CellWidth, CellHeight);
        SceneObject picture = cell.Layer("Picture").AlongTop(PictureHeight);
        // Both pictures take the same position, so a preview filled part of the way from the
        // bottom leaves the rest of the locked picture in view.
        Image locked = picture.Image(sprite: null).At(0, pictureY);
        Image preview = picture.Image(sprite: null).At(0, pictureY);
        preview.FillMethod = FillMethod.FromBottom;
        // The price button, the select button and the mark for the item in use share this slot, so
        // two shown together would overlap.
        SceneObject slot = cell.Layer("Offer").AlongBottom(Theme.TouchHeight, 0, Theme.Gap);
        return new ShopItemParts
        {
            Title = cell.Label().AlongBottom(48, Theme.TouchHeight + 6),
            Picture = picture.Clickable().WithSound(null),
            PreviewImage = preview,
            PreviewLocked = locked,
            ButtonUnlock = slot.PriceButton(0).Fill(),
            ButtonSelect = slot.Button("Select", tone: Tone.Teal).Fill(),
            SelectedUI = ItemCardLayout.InUse(slot).Hidden().Object,
            Notification = slot.Dot().Object,
            IconLock = picture.Icon("lock", 72).At(Anchor.BottomRight, -Theme.Step, Theme.Gap).Object,
        };
    }
}
