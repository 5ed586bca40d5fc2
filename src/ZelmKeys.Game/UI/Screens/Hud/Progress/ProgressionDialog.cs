/*
 * Opens in one of two forms: Show lists the markers up to a given one with a random line of
 * encouragement, and ShowEndSongReward lists the rewards at the song's end with a fixed line. Each
 * sets its own icons first and then goes through Open, which places the pointer, picks the row and
 * fades the bubble in. Hide just deactivates it.
 */
namespace ZelmKeys.UI;

/// <summary>The bubble under the progress bar that, during the revive offer, points at what the player is playing for.</summary>
public sealed class ProgressionDialog : Component
{
    public required Label DialogTxt { get; init; }

    public required Transform Pointer { get; init; }

    public required INode CheckpointStreak { get; init; }

    public required IReadOnlyList<Image> CheckpointIcons { get; init; }

    public required INode EndSongRewards { get; init; }

    public required INode MaterialReward { get; init; }

    public required INode RewardBox { get; init; }

    public required INode RhythmDuelReward { get; init; }

    /// <summary>The marker of a play mode.</summary>
    public required Func<GameModeEnum, Sprite> CheckpointSprite { get; init; }

    public required IReadOnlyList<string> EarlyLines { get; init; }

    public required IReadOnlyList<string> MidLines { get; init; }

    public required IReadOnlyList<string> EndLines { get; init; }

    /// <param name="checkpointScore">The index of the marker that it points at.</param>
    public void Show(float pointerXPos, GameModeEnum gameMode, int checkpointScore)
    {
        // The target marker counts as shown: index 0 gives one icon, index 2 gives three. Sprites
        // are set anew because the mode comes with each call.
        foreach ((int index, Image icon) in CheckpointIcons.Index())
        {
            icon.Sprite = CheckpointSprite(gameMode);
            icon.SetActive(index <= checkpointScore);
        }

        string line = PickLine(checkpointScore);
        // The line is picked at random, so the one shown is kept here for analytics.
        AnalyticsManager.ReviveMessage = line;
        Open(pointerXPos, line, showsRewards: false);
    }

    public void ShowEndSongReward(float pointerXPos, bool hasMaterial, bool hasRewardBox, bool hasRhythmReward)
    {
        MaterialReward.Object.SetActive(hasMaterial);
        RewardBox.Object.SetActive(hasRewardBox);
        RhythmDuelReward.Object.SetActive(hasRhythmReward);
        Open(pointerXPos, "Don't <b>LOSE<b> your reward!", showsRewards: true);
    }

    public void Hide() => SetActive(false);

    /// <summary>
    /// Starts at the group for the checkpoint, with anything above 2 using the last, and takes the
    /// first group from there that has lines. Checkpoint 1 with no MidLines draws from EndLines; if
    /// nothing is left, the text is empty.
    /// </summary>
    private string PickLine(int checkpoint)
    {
        IReadOnlyList<string>[] byCheckpoint = [EarlyLines, MidLines, EndLines];
        return byCheckpoint.Skip(Math.Min(checkpoint, byCheckpoint.Length - 1)).FirstOrDefault(lines => lines.Count > 0) is { } chosen
            ? Host.Random.Pick(chosen)
            : "";
    }

    private void Open(float pointerXPos, string text, bool showsRewards)
    {
        Pointer.X = pointerXPos;
        DialogTxt.Text = text;
        CheckpointStreak.Object.SetActive(!showsRewards);
        EndSongRewards.Object.SetActive(showsRewards);
        SetActive(true);
        this.Group().Alpha = 0;
        // Real time keeps the fade independent of the game's time scale.
        this.Group().TweenAlpha(1, AnimatedUI.DefaultDelay).InRealTime();
    }
}
