namespace ZelmKeys.UI;

/// <summary>What a progress bar is drawn with. The markers are children of the fill.</summary>
public sealed record ProgressionBarParts(
    AnimatedUI Element, Image FillImage, IReadOnlyList<SongProgressionBarStar> Stars, SongMileStoneReward SongEndReward);
