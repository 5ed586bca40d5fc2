/*
 * Checks what ItemInventoryManager and RewardProgressionManager make of a small catalogue:
 * defaults, ownership, themes and the order in which items are earned. The constructor writes four
 * asset files to a TestDevice, and xUnit builds a new instance for each test, so no test sees
 * another's progress. Tests call ItemInventoryManager.Initialize inside a launch, after storing
 * the values it should find. InUse condenses the equipped items into one string for comparison.
 */
namespace ZelmKeys.Game.Tests;

public sealed class ItemInventoryTests : IDisposable
{
    private readonly TestDevice _device = new();

    public ItemInventoryTests()
    {
        // The catalogue is built for contrast: "later" is listed before "sooner" but has the
        // higher index, "retired" is disabled and alone in its set, and "gift" comes from a
        // separate list.
        _device.WriteAsset("PadData.json", """
            {"listItems": [
              {"id": "Man", "PadDetail": {"setPad": "Duo"}}, {"id": "Woman", "PadDetail": {"setPad": "Duo"}},
              {"id": "bought", "itemUnlockType": "Currency", "price": 50, "PadDetail": {"setPad": "Idols", "padMusic": "KPop"}},
              {"id": "retired", "itemUnlockType": "Ads", "price": 2, "enabled": false, "PadDetail": {"setPad": "Old", "padMusic": "KPop"}},
              {"id": "later", "index": 9, "itemUnlockType": "Progression", "price": 1, "PadDetail": {"setPad": "Duo"}},
              {"id": "sooner", "index": 8, "itemUnlockType": "Progression", "price": 1, "PadDetail": {"setPad": "Duo"}}],
             "progressionRewardItems": [{"id": "gift", "itemUnlockType": "RewardProgression", "price": 1, "PadDetail": {"setPad": "Gifts"}}]}
            """);
        _device.WriteAsset("TileData.json", """
            {"listItems": [
              {"id": "Default"}, {"id": "gold", "itemUnlockType": "Lock", "price": 1}, {"id": "earned", "itemUnlockType": "Progression", "price": 1},
              {"id": "hidden", "itemUnlockType": "Ads", "price": 2, "enabled": false}]}
            """);
        _device.WriteAsset("ThemeData.json", """
            {"listItems": [
              {"id": "Default", "idTileDefault": "Default"},
              {"id": "opera", "itemUnlockType": "Lock", "price": 5, "idTileDefault": "gold", "isConcertStageTheme": true, "concertHallId": "hall"}]}
            """);
        // The order of this list is the reward path. It mixes singers with one tile and includes
        // "bought", which a test marks as owned.
        _device.WriteAsset("RewardProgressionData.json", """
            {"data": [
              {"rewardType": "Pad", "rewardId": "gift"}, {"rewardType": "Pad", "rewardId": "bought"}, {"rewardType": "Pad", "rewardId": "later"},
              {"rewardType": "Tile", "rewardId": "gold"}, {"rewardType": "Pad", "rewardId": "sooner"}]}
            """);
    }

    public void Dispose() => _device.Dispose();

    [Fact]
    public void A_fresh_install_equips_the_defaults_and_lists_what_is_on_offer() => _device.Launch(_ =>
    {
        // A stored id that is not in the catalogue must fall back to the default singer.
        Prefs.SetString("padManInUse", "no longer exists");

        ItemInventoryManager.Initialize();

        Assert.Equal("Man Woman Default Default", InUse());
        // The reward singer is placed second, between the two defaults, which also puts its set
        // ahead of Idols. The set "Old" is missing because its only singer is disabled, and the
        // KPop tab leaves it out for the same reason.
        Assert.Equal(["Man", "gift", "Woman"], ItemInventoryManager.PadDatas.Take(3).Select(pad => pad.Id));
        Assert.Equal(["Duo", "Gifts", "Idols"], ItemInventoryManager.SetPadDatas);
        Assert.Equal(["Idols"], ItemInventoryManager.GetSetPadListByTab("KPop"));
        Assert.Null(ItemInventoryManager.GetTileById("hidden"));
        // The four owned items are the two default singers, the default tile and the default
        // theme.
        Assert.Equal((4, 9), (ItemInventoryManager.GetTotalItemUnlocked(), ItemInventoryManager.GetTotalItem()));
    });

    [Fact]
    public void Progress_stored_by_older_versions_becomes_ownership_once()
    {
        // Values in the old format: the bought singer has its single mark and the hidden tile has
        // 2 of 2 videos, while the retired singer has 1 of 2 and the theme 2 of 5. Only the first
        // two become owned, and being disabled does not stop the tile.
        _device.Write(
            "prefs.json",
            """{"int": {"padUnlockedbought": 1, "padUnlockedretired": 1, "tileUnlockhidden": 2, "themeUnlockopera": 2}}""");
        _device.Launch(_ =>
        {
            ItemInventoryManager.Initialize();
            Assert.True(ItemInventoryManager.IsPadUnlocked("bought") && ItemInventoryManager.IsTileUnlocked("hidden"));
            Assert.False(ItemInventoryManager.IsPadUnlocked("retired") || ItemInventoryManager.IsThemeUnlocked("opera"));
            // Written after the conversion has run, this old key must be ignored at the next
            // launch. The total there stays at 6: the four defaults plus the two converted items.
            Prefs.SetInt("themeUnlockopera", 1);
        });
        _device.Launch(_ =>
        {
            ItemInventoryManager.Initialize();
            Assert.Equal((false, 6), (ItemInventoryManager.IsThemeUnlocked("opera"), ItemInventoryManager.GetTotalItemUnlocked()));
        });
    }

    [Fact]
    public void A_halls_theme_brings_its_tile_and_stands_in_for_a_song_that_names_none()
    {
        _device.Launch(_ =>
        {
            ItemInventoryManager.Initialize();
            ItemInventoryManager.SetThemeByConcertHallId("hall", unlock: true, select: true);
            // An unknown hall must leave the selection made by the line above untouched.
            ItemInventoryManager.SetThemeByConcertHallId("no such hall", unlock: true, select: true);

            ItemInventoryManager.SetThemeBySong(new SongInfo { Theme = "unknown" });
            // A song with an unknown theme leaves theme and tile null, and joining two nulls gives
            // the two trailing spaces. What is shown falls back to the player's own selection, the
            // opera theme with its gold tile.
            Assert.Equal("Man Woman  ", InUse());
            Assert.Equal(("opera", "gold"), (ItemInventoryManager.ThemeToShow?.Id, ItemInventoryManager.TileToShow?.Id));

            ItemInventoryManager.ResetThemeInUse();
            Assert.Equal("Man Woman opera gold", InUse());
            // A song may bring a tile that the player has not unlocked. This lasts only for the
            // song: the next launch finds opera and gold, not these two.
            ItemInventoryManager.SetThemeBySong(new SongInfo { Theme = "Default", Tile = "earned" });
            Assert.Equal("Man Woman Default earned", InUse());
        });
        _device.Launch(_ =>
        {
            ItemInventoryManager.Initialize();
            Assert.Equal((true, "Man Woman opera gold"), (ItemInventoryManager.IsThemeUnlocked("opera"), InUse()));
        });
    }

    [Fact]
    public void The_progression_takes_the_singers_by_index_and_only_then_the_tiles() => _device.Launch(_ =>
    {
        ItemInventoryManager.Initialize();
        List<string> earned = [];

        while (ItemInventoryManager.CurrentPadProgression is { } pad)
        {
            // No tile is offered as long as a singer is still to be earned.
            Assert.Null(ItemInventoryManager.GetCurrentTileProgression());
            earned.Add(pad.Id);
            ItemInventoryManager.SetUnlockPad(pad, pad.Price);
            // Moves CurrentPadProgression on to the next singer that is not yet owned, and to null
            // after the last, which ends the loop.
            ItemInventoryManager.LoadCurrentPadProgression();
        }

        Assert.Equal(["sooner", "later"], earned);
        Assert.Equal("earned", ItemInventoryManager.GetCurrentTileProgression()?.Id);
    });

    [Fact]
    public void The_reward_path_skips_owned_singers_and_stays_on_any_other_kind_of_step() => _device.Launch(_ =>
    {
        Prefs.SetInt("isPadUnlocked.bought", 1);
        // Counts the steps up to and including the reward: gift, bought and later make 3, although
        // bought is already owned.
        Assert.Equal(3, RewardProgressionManager.GetProgressLeftOfReward("later"));
        List<string> shown = [];

        for (int song = 0; song < 5; song++)
        {
            // A reward falls due only on completing a song, and SetRewardShowed settles it before
            // the next round.
            Assert.False(RewardProgressionManager.NeedShowReward());
            RewardProgressionManager.SetCompleteCurrentReward();
            if (RewardProgressionManager.NeedShowReward() && RewardProgressionManager.GetCurrentReward() is { } reward)
            {
                shown.Add(reward.RewardId);
                RewardProgressionManager.SetRewardShowed(reward);
            }
        }

        // Five songs show only three rewards. The path passes over the owned singer and then stays
        // on the gold tile, so "sooner" is never reached and remains 2 steps away: the tile's step
        // and its own.
        Assert.Equal(["gift", "later", "gold"], shown);
        Assert.Equal(
            (0, 2),
            (RewardProgressionManager.GetProgressLeftOfReward("later"), RewardProgressionManager.GetProgressLeftOfReward("sooner")));
    });

    /// <summary>
    /// Gives man, woman, theme and tile in that order. A missing item leaves an empty place, so its
    /// separator remains.
    /// </summary>
    private static string InUse() => string.Join(
        ' ',
        ItemInventoryManager.GetPadInUse(TypePad.Man)?.Id,
        ItemInventoryManager.GetPadInUse(TypePad.Woman)?.Id,
        ItemInventoryManager.CurrentTheme?.Id,
        ItemInventoryManager.CurrentTile?.Id);
}
