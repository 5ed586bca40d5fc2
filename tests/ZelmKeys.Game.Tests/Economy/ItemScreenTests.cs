/*
 * Checks the collection screens through clicks, key presses and videos on a headless host: buying
 * and unlocking singers, themes and tiles, and leaving the screens again. The steps imported from
 * CollectionSteps open the screens, find cells and read the coins and the stage. Tests advance the
 * host between actions, because screens and popups need time to open and close. Purchases that
 * must last are checked in a second launch of the same device.
 */
using static ZelmKeys.Game.Tests.CollectionSteps;

namespace ZelmKeys.Game.Tests;

public sealed class ItemScreenTests
{
    [Fact]
    public void A_singer_is_bought_at_the_exact_price_and_keeps_the_selected_place_after_a_relaunch()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            host.BootToQuietHome();
            host.OpenPads(TypePad.Man);
            CellPadItem hana = host.FindPad("Hana");
            // One coin short must cost nothing and open the popup, which is then closed so that it
            // does not cover the card for the second try.
            SetCoins(hana.Item.Price - 1);
            host.Click(hana.Card.BuyByCurrencyButton);
            Assert.Equal((hana.Item.Price - 1, ItemCellState.BuyByCurrency), (Coins, hana.State));
            Assert.True(The<NotEnoughCoinPopup>().IsOpen);
            host.PressKey(Key.Escape);
            host.Advance(0.5);

            int owned = ItemInventoryManager.GetTotalItemUnlocked();
            SetCoins(hana.Item.Price);
            host.Click(hana.Card.BuyByCurrencyButton);
            Assert.Equal((0, owned + 1), (Coins, ItemInventoryManager.GetTotalItemUnlocked()));
            Assert.Equal(("Hana", "Woman"), OnStage);
            // The cell was found on the tab of all singers, so the purchase itself has moved the
            // list to the singer's own tab.
            Assert.Equal("KPop", PadScreen.TabSelected);
            Assert.True(Cell<CellPadItem, PadData>("Hana").IsSelected);
        });
        device.Launch(host =>
        {
            host.BootToQuietHome();
            // Both places are checked, since the new singer replaces only the one selected when it
            // was bought.
            Assert.Equal(("Hana", "Woman"), OnStage);
        });
    }

    [Fact]
    public void Each_whole_video_is_one_step_towards_a_singer() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        host.OpenPads(TypePad.Woman);
        ItemCard luna = host.FindPad("Luna").Card;
        host.Tap(luna.AdsButton);
        host.AwaitAd();
        // The screen's buttons are off while the video is up and on again once it has closed.
        Assert.False(PadScreen.IsButtonActive);
        host.CloseAd();
        host.Advance(1);
        Assert.True(PadScreen.IsButtonActive);
        // A video closed early is logged but brings no progress, so the loop below still starts
        // from 0.
        Assert.Equal("not_available", Journal.Last("shop_unlock")["status"]);

        for (int watched = 0; watched < 3; watched++)
        {
            // The two labels count the same videos against different totals, 3 and 6. The lower
            // one decides: after the third whole video the singer is owned and takes the woman's
            // place.
            Assert.Equal(($"{watched}/3", $"{watched}/6"), (luna.TxtPriceSale.Text, luna.TxtPrice.Text));
            Assert.False(ItemInventoryManager.IsPadUnlocked("Luna"));
            host.Tap(luna.AdsButton);
            host.WatchAd();
            host.Advance(1);
        }

        Assert.Equal(("Man", "Luna"), OnStage);
        Assert.True(ItemInventoryManager.IsPadUnlocked("Luna"));
        Assert.Equal("successful", Journal.Last("shop_unlock")["status"]);
    });

    /// <summary>
    /// The two rows also cover the singular and plural wording of the notice.
    /// </summary>
    [Theory]
    [InlineData("Kit", "Complete 1 new song to unlock")]
    [InlineData("Bibi", "Complete 4 new songs to unlock")]
    public void A_locked_singer_says_how_many_songs_away_it_is(string id, string notice) => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        host.OpenPads();
        host.Click(host.FindPad(id).Card.LockButton);
        Assert.Equal(notice, The<NoticePopup>().Message.Text);
    });

    /// <summary>
    /// The screen opens on the man's place, so Man means that nothing switched. A move of 80 is too
    /// short, and (90, 120) goes further vertically than sideways. Only the 150 sideways with 40 of
    /// drift counts.
    /// </summary>
    [Theory]
    [InlineData(150, 40, TypePad.Woman)]
    [InlineData(80, 0, TypePad.Man)]
    [InlineData(90, 120, TypePad.Man)]
    public void Only_a_long_sideways_swipe_switches_the_place(float x, float y, TypePad expected) => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        host.OpenPads();
        var start = new Vector2(300, 1270);
        host.Press(start);
        host.DragTo(start + new Vector2(x, y));
        host.Step();
        Assert.Equal(expected, PadScreen.TypePadSelector);
    });

    [Fact]
    public void The_back_key_closes_either_screen_and_is_theirs_no_longer() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        host.Prepare();
        var below = new KeyCounter();
        // Registered before the screens open, this listener must get no press while either of them
        // is in front. The final press reaches it, which shows that both screens have given up the
        // key.
        BackPressHandler.AddListener(below);
        foreach (Action open in new Action[] { () => host.OpenPads(), CanvasMenuGameplay.Instance.OpenTheme })
        {
            open();
            Assert.NotEqual(GameState.ActionPhase, State);
            host.PressKey(Key.Escape);
            host.Advance(0.5);
            Assert.Equal(GameState.ActionPhase, State);
        }

        Assert.Equal(0, below.Presses);
        host.PressKey(Key.Escape);
        Assert.Equal(1, below.Presses);
    });

    [Fact]
    public void Before_a_replay_the_pad_screen_has_a_button_that_leads_back() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        host.Prepare();
        // Restart is the state to return to. The back button must lead there and not to the state
        // before it.
        StatesManager.Instance.ChangeToRestart(clearBoosterSelection: false);
        host.OpenPads();
        Assert.Equal(GameState.Shop, State);
        host.Click(PadScreen.BackAnim);
        Assert.Equal(GameState.Restart, State);
    });

    [Fact]
    public void A_bought_theme_is_in_use_with_its_notes_also_after_a_relaunch()
    {
        using var device = new TestDevice();
        device.Launch(host =>
        {
            host.BootToQuietHome();
            host.Prepare();
            SetCoins(300);
            CanvasMenuGameplay.Instance.OpenTheme();
            host.Advance(1);
            CellThemeItem blossom = Cell<CellThemeItem, ThemeData>("Blossom");
            host.Click(blossom.Card.BuyByCurrencyButton);
            // The theme costs all 300 coins and is put in use at once, while the default one stays
            // owned and can be selected again.
            Assert.Equal((0, true), (Coins, blossom.IsSelected));
            Assert.Equal(ItemCellState.Select, Cell<CellThemeItem, ThemeData>("Default").State);
            Assert.Same(
                ItemInventoryManager.GetTileById("Blossom")?.DetailTile.ManLongTileSprite, The<ThemeScreen>().LongPreview.Sprite);
        });
        device.Launch(host =>
        {
            host.BootToQuietHome();
            host.Prepare();
            Assert.Equal(("Blossom", "Blossom"), (ItemInventoryManager.ThemeToShow?.Id, ItemInventoryManager.TileToShow?.Id));
        });
    }

    [Fact]
    public void A_singer_earned_by_playing_names_its_songs_and_then_takes_one_video() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        // Built by hand to pair a price of 3 videos with 2 songs to complete. It borrows the looks
        // of an existing singer and is shown in Kit's cell.
        var pad = new PadData
        {
            Id = "Earned",
            ItemUnlockType = ItemUnlockType.Progression,
            Price = 3,
            LevelPass = 2,
            PadDetail = ItemInventoryManager.PadDatas[0].PadDetail,
        };
        host.OpenPads();
        CellPadItem cell = host.FindPad("Kit");
        cell.SetUiPad(pad, PadScreen);
        host.Click(cell.PreviewButton);
        // The button counts the 3 from Price, while the notice names the 2 from LevelPass.
        Assert.Equal(("0/3", "Complete 2 new songs to unlock"), (cell.Card.TxtAdsButton.Text, The<NoticePopup>().Message.Text));
        host.PressBack();

        // Once the songs are done, the redrawn cell offers a claim, and a single video unlocks the
        // singer despite the price of 3.
        ItemInventoryManager.SetPadProgressionCompleted(pad);
        cell.ResetUI();
        host.Tap(cell.Card.ClaimButton);
        host.WatchAd();
        Assert.True(ItemInventoryManager.IsPadUnlocked(pad.Id));
    });

    [Fact]
    public void A_tile_is_sold_once_and_never_equipped() => TestDevice.Run(host =>
    {
        host.BootToQuietHome();
        SetCoins(500);
        Canvas screen = Kit.Screen("Tiles", Layers.Screens);
        CellTile row = CellTileLayout.Build(screen);
        Scene.Add(screen.Object);
        // The row has places for two tiles but gets only one, so the second cell must stay
        // inactive.
        row.Initialize([new TileData { Id = "Brass", Price = 200, ItemUnlockType = ItemUnlockType.Currency }]);
        host.Step();
        host.Click(row.CellTileItem1.Card.BuyByCurrencyButton);
        // The second click must not charge again: 500 - 200 leaves 300. The tile ends up owned and
        // selectable, but the default one stays in use.
        host.Click(row.CellTileItem1.Card.BuyByCurrencyButton);
        Assert.Equal((300, ItemCellState.Select), (Coins, row.CellTileItem1.State));
        Assert.Equal("Default", ItemInventoryManager.CurrentTile?.Id);
        Assert.False(row.CellTileItem2.IsRunning);
    });

    private sealed class KeyCounter : IBackPressListener
    {
        public int Presses { get; private set; }

        public bool OnBackPress()
        {
            Presses++;
            return false;
        }
    }
}
