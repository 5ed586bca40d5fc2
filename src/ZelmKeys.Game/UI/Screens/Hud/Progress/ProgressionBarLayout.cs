/*
 * Builds the nodes of a progress bar and of its dialog under the HUD, and hands them over wired to
 * the components that drive them. Build nests the fill in the track and the markers in the fill,
 * and sets the reward at the right. BuildDialog makes a hidden bubble with two alternative rows of
 * icons beside one text. Both take the marker pictures from MarkerOf, so the dialog shows the same
 * star or trophy as the bar.
 */
namespace ZelmKeys.UI;

internal static class ProgressionBarLayout
{
    private const float BarWidth = 684;
    private const float MarkerSize = 78;
    private const float DialogIconSize = 84;

    public static ProgressionBarParts Build(INode hud, GameModeEnum mode)
    {
        SceneObject bar = hud.Box(BarWidth, 42).Named($"{mode} progress").At(Anchor.Top, 0, 21 - HudLayout.FirstLine);
        bar.Group();
        // A mode other than Short and Normal falls to the last arm, here and in MarkerOf, so
        // Endless gets coral and a trophy.
        Tone tone = mode switch { GameModeEnum.Short => Tone.Teal, GameModeEnum.Normal => Tone.Gold, _ => Tone.Coral };

        // Without a rim, an empty track is lost against a night sky.
        bar.Image("pill_white").Fill(-3).Tinted(Theme.QuietText.WithAlpha(0.45f));
        // This image's rectangle is the scale of the whole bar: markers stand at fractions of its
        // width, and the sparks are put at Progress across it. Changing its inset moves both.
        Image fill = bar.Image("bar_track").Fill().Image(tone.Of("bar_fill")).Fill(6);
        fill.FillMethod = FillMethod.Widen;
        return new ProgressionBarParts(
            bar.Add(new SongProgressionBarUI()),
            fill,
            [.. Enumerable.Range(0, ScoresManager.MaxStars).Select(_ => BuildMarker(fill, mode))],
            BuildReward(bar));
    }

    public static ProgressionDialog BuildDialog(INode hud)
    {
        Image bubble = hud.Image("bubble").Sized(Theme.ContentWidth + 24, 156).At(Anchor.Top, 0, -180).Hidden();
        // Turned by 180 degrees at the bubble's top edge. The dialog later moves only its X, to
        // stand under the marker or reward in question.
        Image pointer = bubble.Image("bubble_tail").Rotated(180).At(Anchor.Top, 0, 28);
        StackLayout content = bubble.Row().Fill(36, 0, 36, 8);
        // This row and the next share one place: the dialog activates one and deactivates the
        // other each time it opens.
        StackLayout checkpoints = content.Row(0).Hugging();
        StackLayout rewards = content.Row(Theme.Step).Hugging();
        Label text = content.Label("", Theme.HeadingSize, Theme.DarkText).Rich();
        text.MaxWidth = 660;
        // There are as many checkpoint icons as the bar has markers, both counted by MaxStars, so
        // a marker's index also fits the icons.
        return bubble.Add(new ProgressionDialog
        {
            DialogTxt = text,
            Pointer = pointer.Transform,
            CheckpointStreak = checkpoints,
            CheckpointIcons = [.. Enumerable.Range(0, ScoresManager.MaxStars).Select(_ => checkpoints.Icon("star", DialogIconSize))],
            EndSongRewards = rewards,
            MaterialReward = rewards.Icon("material", DialogIconSize),
            RewardBox = rewards.Icon("gift", DialogIconSize),
            RhythmDuelReward = rewards.Icon("duel_note", DialogIconSize),
            CheckpointSprite = MarkerOf,
            EarlyLines = ["You're only warming up!", "Your first star is in reach!", "The crowd wants more!"],
            MidLines = ["You've found the rhythm!", "The next star is so close!", "Don't stop singing now!"],
            EndLines = ["The finale is just ahead!", "So close to the last note!", "Give them the big finish!"],
        });
    }

    /// <summary>
    /// Also given to the dialog as a function, because the mode is known there only when it is
    /// shown.
    /// </summary>
    private static Sprite MarkerOf(GameModeEnum mode) =>
        Art.Icon(mode switch { GameModeEnum.Short => "star_teal", GameModeEnum.Normal => "star", _ => "trophy" });

    /// <summary>
    /// The round image is the marker itself, parented to the fill; the icon on it is what changes
    /// between reached and not reached. Short and Normal differ in the lit star but share the empty
    /// one.
    /// </summary>
    private static SongProgressionBarStar BuildMarker(Image fill, GameModeEnum mode)
    {
        bool isTrophy = mode == GameModeEnum.Endless;
        Image marker = fill.Image("round_violet").Sized(MarkerSize);
        return marker.Add(new SongProgressionBarStar
        {
            StarImage = marker.Icon(MarkerOf(mode), 60).At(0, 4),
            StarActive = MarkerOf(mode),
            StarInActiveSelected = null,
            StarInActiveUnselected = Art.Icon(isTrophy ? "trophy_empty" : "star_empty"),
            Effect = isTrophy ? ParticleSystemControlType.TrophyProgressionFill : ParticleSystemControlType.StarProgressionFill,
        });
    }

    private static SongMileStoneReward BuildReward(SceneObject bar)
    {
        // The negative spacing makes the gift and the note overlap by 24 when both are shown.
        StackLayout reward = bar.Row(-24).Sized(108).At(Anchor.Right, 156);
        Image gift = reward.Icon("gift", 84);
        Image notes = reward.Icon("duel_note", 72);
        return reward.Add(new SongMileStoneReward
        {
            RewardImg = gift,
            NoteImage = notes,
            NotesCount = notes.Label("", Theme.SmallSize).Outlined().At(18, -30),
        });
    }
}
