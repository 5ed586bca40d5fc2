namespace ZelmKeys.Events;

/// <summary>The pieces that the halls' screens share.</summary>
internal static class HallKit
{
    /// <summary>The lowest that anything to press may lie, from the bottom: the ad banner is below.</summary>
    public const float BannerClearance = 360;

    private const float RewardScale = 2.8f;

    extension(INode parent)
    {
        /// <summary>A bar 60 high that ends in the reward.</summary>
        public ProgressionBar HallProgress(float width)
        {
            SceneObject row = parent.Box(width, 60);
            Image track = row.Image("bar_track").Fill(72, 6, 168, 6);
            Image fill = track.Image("bar_fill_teal").Fill(6);
            fill.FillMethod = FillMethod.Widen;
            return row.Add(new ProgressionBar
            {
                Progression = fill,
                TextProgress = row.Label().Sized(66, 60).At(Anchor.Left).AlignedLeft(),
                RewardIcon = row.Icon("coin", 60).At(Anchor.Right, -96),
                RewardText = row.Label("", color: Theme.Gold).Sized(90, 60).At(Anchor.Right).AlignedLeft(),
            });
        }

        /// <summary>The panel across the top of the screen while a hall is being built.</summary>
        public HallHeading HallHeader(ConcertHallContainer owner)
        {
            Image panel = parent.Panel().Sized(744, 180).At(Anchor.Top, 0, -Theme.Gap);
            return panel.Add(new HallHeading
            {
                Owner = owner,
                ConcertName = panel.Heading().AlongTop(60, Theme.Gap, Theme.Margin),
                ProgressionBar = panel.HallProgress(660).At(Anchor.Bottom, 0, 30),
            });
        }

        /// <summary>The ribbon over a finished hall.</summary>
        public Plate CompletedRibbon() => parent.Ribbon("Hall complete!", Tone.Coral).At(Anchor.Top, 0, -Theme.Margin);

        /// <summary>The materials in hand, counting down as they are poured.</summary>
        public IconLabel MaterialCounter()
        {
            IconLabel counter = parent.Counter("material");
            counter.Add(new MaterialScoreBuild { Text = counter.Label });
            return counter;
        }
    }

    /// <summary>Presents a hall's coins, which are already paid.</summary>
    public static void ShowReward(int coins, Action onClosed) =>
        PopupManager.ShowRewardsPopup(coins, () => BuildReward(coins), RewardScale, onShow: null, onClosed);

    private static SceneObject BuildReward(int coins)
    {
        var reward = new SceneObject("Hall reward");
        reward.Icon("coins_large", 170).At(0, 12);
        reward.Label("", Theme.BodySize, Theme.Gold).Outlined().At(0, -78).SetNumber(coins, prefix: "x");
        return reward;
    }
}
