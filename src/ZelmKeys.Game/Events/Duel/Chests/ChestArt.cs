/*
 * Ties each chest type to its skin and cover, and each reward type to its icon.
 */
namespace ZelmKeys.Events;

/// <summary>The pictures of the chests and of what they hold.</summary>
internal static class ChestArt
{
    /// <summary>In the order of the stages.</summary>
    public static IReadOnlyList<ChestOpenConfig> Looks { get; } =
    [
        Look(ChestRewardType.RhythmDuelChest1, "Wood"),
        Look(ChestRewardType.RhythmDuelChest2, "Silver"),
        Look(ChestRewardType.RhythmDuelChest3, "Royal"),
    ];

    public static IReadOnlyList<RewardItemSprite> RewardIcons { get; } =
    [
        new(RewardItemType.Coin, Art.Icon("coins_medium")),
        new(RewardItemType.Magnet, Art.Icon("booster_magnet")),
        new(RewardItemType.ExtraHeart, Art.Icon("booster_extra_hearts")),
        new(RewardItemType.SkipIts, Art.Icon("ticket")),
    ];

    /// <summary>
    /// Picture("Wood", "box") loads "Art/Chests/Wood/box".
    /// </summary>
    public static Sprite Picture(string skin, string name) => Sprite.Load($"Art/Chests/{skin}/{name}");

    /// <summary>
    /// The skin name serves both the rig and the art folder, so the two must be renamed together.
    /// </summary>
    private static ChestOpenConfig Look(ChestRewardType type, string skin) => new(type, skin, Picture(skin, "box"));
}
