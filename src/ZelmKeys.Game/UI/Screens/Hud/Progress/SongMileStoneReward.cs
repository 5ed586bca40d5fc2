namespace ZelmKeys.UI;

/// <summary>What waits at the end of a progress bar: a reward of the reward path, the duel's notes, both or nothing.</summary>
public sealed class SongMileStoneReward : Component
{
    public required Image RewardImg { get; init; }

    public required Image NoteImage { get; init; }

    public required Label NotesCount { get; init; }

    public void SetData(bool hasSongEndReward, bool hasRhythmReward)
    {
        this.Group().Alpha = hasSongEndReward || hasRhythmReward ? 1 : 0;
        RewardImg.SetActive(hasSongEndReward);
        NoteImage.SetActive(hasRhythmReward);
        NotesCount.SetNumber(ScoresManager.Instance.RhythmDuelNote);
    }

    public void SetRewardSprite(Sprite sprite) => RewardImg.Sprite = sprite;
}
