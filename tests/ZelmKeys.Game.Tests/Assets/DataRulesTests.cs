/*
 * Checks rules that span several data assets, after they have loaded into their classes: ids are
 * unique, references from one asset lead to an entry in another, and required pictures and sounds
 * are present. Most checks compare two lists of ids. Except is used where one list need only be
 * contained in the other, and sorted lists are compared where both must match one for one. Item
 * lists come from ItemInventoryManager, which a test initializes before reading them.
 */
using static ZelmKeys.Game.Tests.AssetSteps;

namespace ZelmKeys.Game.Tests;

/// <summary>What the game takes for granted of its data, and the ids by which one asset refers to another.</summary>
public sealed class DataRulesTests
{
    [Fact]
    public void Every_item_can_be_obtained_and_the_reward_path_gives_each_of_its_singers_once() => TestDevice.Run(_ =>
    {
        ItemInventoryManager.Initialize();
        IReadOnlyList<PadData> pads = ItemInventoryManager.PadDatas;
        IReadOnlyList<ItemInventoryData>[] kinds = [pads, ItemInventoryManager.TileDatas, ItemInventoryManager.ThemeDatas];

        Assert.All(kinds, items => Assert.Distinct(items.Select(item => item.Id)));
        Assert.All(kinds.SelectMany(items => items), item =>
        {
            Assert.True(item is { PreviewSprite: not null, CoverSprite: not null, ItemUnlockType: not ItemUnlockType.NotAvailable });
            // A free item passes whatever its price. Any other needs a price of at least 1 and a
            // level pass from 1 to 100.
            Assert.True(item is { ItemUnlockType: ItemUnlockType.Free } or { Price: >= 1, LevelPass: >= 1 and <= 100 }, item.Id);
        });
        Assert.Equal(["Man", "Woman"], pads.Where(pad => pad.ItemUnlockType == ItemUnlockType.Free).Select(pad => pad.Id).Order());
        // Pads are grouped by set, and each group must be exactly one woman and one man. Order
        // sorts by enum value, which is why Woman is expected first.
        Assert.All(
            pads.GroupBy(pad => pad.PadDetail.SetPad),
            pair => Assert.Equal([TypePad.Woman, TypePad.Man], pair.Select(pad => pad.PadDetail.TypePad).Order()));

        // The path never moves past a step of another kind.
        Assert.All(RewardProgressionManager.Rewards, step => Assert.Equal(ItemRewardType.Pad, step.RewardType));
        // Neither side drops duplicates, so a singer rewarded twice makes the second list longer
        // and fails, as does one that is never rewarded.
        Assert.Equal(
            pads.Where(pad => pad.ItemUnlockType == ItemUnlockType.RewardProgression).Select(pad => pad.Id).Order(),
            RewardProgressionManager.Rewards.Select(step => step.RewardId).Order());
    });

    [Fact]
    public void Songs_and_themes_name_only_themes_tiles_and_halls_that_exist() => TestDevice.Run(_ =>
    {
        ItemInventoryManager.Initialize();
        IReadOnlyList<ThemeData> themes = ItemInventoryManager.ThemeDatas;
        IReadOnlyList<TileData> tiles = ItemInventoryManager.TileDatas;
        SongInfo[] songs =
        [
            .. PathsOf(".json", "Json").Where(path => path.Contains("SongData"))
                .SelectMany(path => JsonSongData.Parse(Resources.LoadText(path) ?? "").AllSongs),
        ];

        Assert.Empty(songs.Select(song => song.Theme).Except(themes.Select(theme => theme.Id).Append("")));
        Assert.Empty(songs.Select(song => song.Tile).Except(tiles.Select(tile => tile.Id).Append("")));
        // Works in both directions: a theme's default tile must exist, and each tile must be the
        // default of some theme. Distinct is on the themes' side only, since themes may share a
        // tile but tile ids may not repeat.
        Assert.Equal(tiles.Select(tile => tile.Id).Order(), themes.Select(theme => theme.IdTileDefault).Distinct().Order());
        Assert.All(
            tiles.Select(tile => tile.DetailTile),
            look => Assert.All(
                [look.ManNormalTileSprite, look.WomanNormalTileSprite, look.ManLongTileSprite, look.WomanLongTileSprite],
                Assert.NotNull));

        string[] halls = [.. ConcertHallsJourney.Load().ConcertHalls.Select(hall => hall.Id).Order()];
        CoinConfig coins = Load<CoinConfig>(CoinConfig.ResourcePath);
        // Without Distinct this demands exactly one concert stage theme for each hall; the next
        // line demands the same of the reward rows.
        Assert.Equal(halls, themes.Where(theme => theme.IsConcertStageTheme).Select(theme => theme.ConcertHallId).Order());
        Assert.Equal(halls, coins.ConcertHallCompletionReward.ConcertHallRewards.Select(row => row.ConcertHallId).Order());
    });

    [Fact]
    public void Opponents_wear_avatars_that_exist_and_everybody_owns_the_first() => TestDevice.Run(_ =>
    {
        UserItemSO items = Load<UserItemSO>(UserItemSO.ResourcePath);
        UserItem[] avatars = [.. items.SetAvatars.SelectMany(set => set.Avatars)];
        UserItem[] banners = [.. items.SetBanners.SelectMany(set => set.Banners)];
        VirtualUserConfig opponents = Load<VirtualUserConfig>(VirtualUserConfig.ResourcePath);

        Assert.All([avatars, banners], kind =>
        {
            Assert.Distinct(kind.Select(item => item.Id));
            // Single throws unless exactly one item has id 0, so the free first item can be
            // neither missing nor doubled.
            Assert.Equal(UnlockType.Free, kind.Single(item => item.Id == 0).UnlockType);
            Assert.All(kind, item => Assert.NotNull(item.Sprite));
        });
        // Opponents store the avatar id as text, so the numeric ids are formatted before
        // comparing: 7 becomes "7".
        Assert.Empty(opponents.VirtualUserProfiles.SelectMany(level => level.Value).Select(user => user.AvatarId)
            .Except(avatars.Select(avatar => $"{avatar.Id}")));
    });

    [Fact]
    public void Cats_have_their_sounds_and_a_player_can_hold_several_tickets() => TestDevice.Run(_ =>
    {
        Assert.All(
            Load<ListCharacterData>(ListCharacterData.ResourcePath).ListItems, cat => Assert.NotNull(AudioClip.Load(cat.Sound)));
        // A config that fails either condition, the count or the icon, does not match the pattern.
        Assert.True(Load<InGameResourceConfig>(InGameResourceConfig.ResourcePath) is { MaxCount: >= 2, Icon: not null });
    });
}
