/*
 * Drives ShopManager and the two shop pages, food and cats, on a headless device. The first three
 * tests call ShopManager directly, with its lists missing or loaded. The rest go through Open,
 * which boots to home, loads both lists, shows a page built by the given layout and lets its
 * opening run out. From there they click, tap, drag and watch adverts, then read the outcome back
 * from the page, ShopManager and Prefs, so preferences meant to affect the opening must be set
 * before Open is called.
 */
using static ZelmKeys.Game.Tests.CollectionSteps;

namespace ZelmKeys.Game.Tests;

public sealed class OlderShopTests
{
    /// <summary>
    /// The cat is made by hand and neither list is loaded, so there is no entry for the unlock or
    /// the selection to act on. Both calls must pass without throwing, and the queries must answer
    /// false, null and zero.
    /// </summary>
    [Fact]
    public void Without_its_lists_it_counts_nothing_and_changes_nothing() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        var cat = new CharacterData { Id = "Stray_Cat", ItemType = ListItemType.Character, UnlockType = ItemUnlockType.Ads };
        ShopManager.UnlockItem(cat);
        ShopManager.SetCurrentCharacter(cat, isLeft: true);
        Assert.False(ShopManager.IsItemUnlocked(cat));
        Assert.Null(ShopManager.GetCurrentCharacter(isLeft: true));
        Assert.Equal(0, ShopManager.GetNotificationForCharacter() + ShopManager.GetNotificationForFood());
    });

    [Fact]
    public void Every_item_has_its_pictures_and_every_cat_its_skin() => TestDevice.Run(_ =>
    {
        ShopManager.LoadCharacterData();
        ShopManager.LoadFoodItemData();
        Assert.NotEmpty(ShopManager.GetListFoodItemData());
        Assert.NotEmpty(ShopManager.GetListCharacterData());
        Assert.All(ShopManager.GetListFoodItemData(), food => Assert.NotNull(food.PreviewImage));
        // A rig that fails to load gives null through the null-conditional call, just as a missing
        // skin does, so either one fails the same assertion as a missing picture.
        Assert.All(ShopManager.GetListCharacterData(), cat => Assert.All<object?>(
            [cat.PreviewImage, cat.PreviewLocked, RigData.Load(cat.SkeletonDataAsset)?.FindSkin(cat.SkinName)], Assert.NotNull));
    });

    [Fact]
    public void Remote_prices_change_known_items_and_survive_nonsense() => TestDevice.Run(_ =>
    {
        ShopManager.LoadCharacterData();
        // Text that does not parse must be swallowed here, or the throw would end the test before
        // the valid table is applied.
        ShopManager.ApplyShopPriceControl("{ not json");
        // The null entry is skipped. For Stray_Cat, disabled outweighs enabled, so it ends with
        // Enabled false. Santa_Cat's unknown unlock type "Gift" leaves its type at Currency while
        // its price of 7 is still taken.
        ShopManager.ApplyShopPriceControl("""
            {"items": [null, {"id": "Stray_Cat", "unlockType": "Ads", "price": 2, "enabled": true, "disabled": true},
                {"id": "Santa_Cat", "unlockType": "Gift", "price": 7, "enabled": true}]}
            """);
        Assert.True(ShopManager.GetItemDataById("Stray_Cat") is { Enabled: false, UnlockType: ItemUnlockType.Ads, Price: 2 });
        Assert.True(ShopManager.GetItemDataById("Santa_Cat") is { Enabled: true, UnlockType: ItemUnlockType.Currency, Price: 7 });
    });

    [Fact]
    public void Foods_are_unlocked_by_coins_or_by_videos_and_become_the_current_one() => TestDevice.Run(host =>
    {
        // An id that no food has is stored as the current one, and the page must fall back to
        // Rectangle.
        Prefs.SetString("currentFood", "Gone");
        ShopItemPage page = Open(host, ShopItemPageLayout.BuildFoodPage);
        ShopItemParts Food(string id) => page.ListItems.Single(view => view.Item.Id == id).Parts;
        Assert.Equal("Rectangle", ShopManager.CurrentFood?.Id);

        // IceCream costs 300, so 299 is one coin short: the click opens the notice and takes
        // nothing. The badge count is read at this balance because the single extra coin must
        // raise it by exactly one.
        SetCoins(299);
        int badges = ShopManager.GetNotificationForFood();
        host.Click(Food("IceCream").ButtonUnlock);
        Assert.Equal(("You do not have enough coin", 299), (The<NoticePopup>().Message.Text, Coins));
        // The notice has to be closed, and given time to go, before the button below it is clicked
        // again.
        host.PressKey(Key.Escape);
        host.Advance(0.5);
        SetCoins(300);
        Assert.Equal(badges + 1, ShopManager.GetNotificationForFood());
        host.Click(Food("IceCream").ButtonUnlock);
        Assert.Equal(("IceCream", 0), (ShopManager.CurrentFood?.Id, Coins));

        // Sushi costs three whole videos. The label reads 0/3, 1/3 and 2/3 before each one, and
        // the third both unlocks the food and makes it current, which takes the selection mark off
        // IceCream.
        for (int watched = 0; watched < 3; watched++)
        {
            Assert.Equal($"{watched}/3", Food("Sushi").ButtonUnlock.Label.Text);
            host.Tap(Food("Sushi").ButtonUnlock);
            host.WatchAd();
            host.Advance(1);
        }

        Assert.Equal("Sushi", Prefs.GetString("currentFood"));
        Assert.False(Food("IceCream").SelectedUI.IsActive);
    });

    [Fact]
    public void The_cat_page_demonstrates_its_switch_only_once() => TestDevice.Run(host =>
    {
        ShopItemPageCharacter page = Open(host, ShopItemPageLayout.BuildCharacterPage);
        // Open has let 1.5 seconds pass, in which the page has moved to the right-hand cat by
        // itself. On the second showing the same wait, and more, must leave it on the left.
        Assert.Equal((CatIndex.Right, true, false), (page.SelectedCat, page.LeftArrow.IsActive, page.RightArrow.IsActive));
        page.OnShopClose();
        page.Show();
        host.Advance(2);
        Assert.Equal(CatIndex.Left, page.SelectedCat);
        Assert.Equal("Ginger_Cat", page.ListItems.Single(view => view.Parts.SelectedUI.IsActive).Item.Id);
    });

    [Fact]
    public void A_swipe_on_the_cat_page_selects_the_side_that_it_pulls_in() => TestDevice.Run(host =>
    {
        // With this flag stored, the page does not switch sides by itself, so the selection
        // asserted below comes from the drag alone.
        Prefs.SetBool("shop_auto_switch", true);
        ShopItemPageCharacter page = Open(host, ShopItemPageLayout.BuildCharacterPage);
        // A drag to the left selects the right cat and the reverse. Going right first means the
        // second drag has to change the side back.
        foreach ((float distance, CatIndex side) in new[] { (-200f, CatIndex.Right), (200f, CatIndex.Left) })
        {
            Vector2 start = page.SwipeControl.Transform.WorldRect.Center;
            host.Press(start);
            host.DragTo(start + new Vector2(distance, 0));
            host.Release(start + new Vector2(distance, 0));
            host.Step();
            Assert.Equal(side, page.SelectedCat);
        }
    });

    [Fact]
    public void The_stored_cat_can_be_tried_on_again_after_another() => TestDevice.Run(host =>
    {
        Prefs.SetBool("shop_auto_switch", true);
        ShopItemPageCharacter page = Open(host, ShopItemPageLayout.BuildCharacterPage);
        var model = new SceneObject("Cat");
        CharacterAnimation cat = CharacterLooks.AttachDisplayCat(model);
        model.Add(new CatSkinSetup { CharacterAnim = cat, SpawnEffect = model.Child("Spawn") });
        model.SetParent(GameplaySceneManager.Instance.GetCharacter(isLeft: true)?.Object);
        host.Step();
        // Ginger_Cat is the cat already stored, so its click changes no selection. It must still
        // dress the model again, which wears Siamese_Cat by then.
        foreach (string id in new[] { "Siamese_Cat", "Ginger_Cat" })
        {
            host.Click(page.ListItems.Single(view => view.Item.Id == id).Parts.Picture);
            Assert.Equal(id, cat.CatSkinData?.Id);
        }
    });

    /// <summary>
    /// The lists are loaded before the layout runs, since the page takes its items from them. The
    /// final 1.5 seconds cover the opening and, unless shop_auto_switch is set, the cat page's own
    /// switch.
    /// </summary>
    private static T Open<T>(HeadlessHost host, Func<INode, T> layout)
        where T : ShopItemPage
    {
        host.BootToQuietHome();
        ShopManager.LoadCharacterData();
        ShopManager.LoadFoodItemData();
        Canvas screen = Kit.Screen("Shop", Layers.Screens);
        T page = layout(screen);
        Scene.Add(screen.Object);
        page.Show();
        host.Advance(1.5);
        return page;
    }
}
