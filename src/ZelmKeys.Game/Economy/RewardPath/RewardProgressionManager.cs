namespace ZelmKeys.Economy;

/// <summary>The reward path: each song completed for the first time completes the current step, which a screen then reveals.</summary>
public static class RewardProgressionManager
{
    private const string CompletedKey = "RewardProgressionCompleted.";
    private const string ShowedKey = "RewardProgressionShowed.";

    private static int _currentRewardIndex;

    public static IReadOnlyList<ProgressReward> Rewards
    {
        get => field ??= Resources.Load<RewardProgressionData>(RewardProgressionData.ResourcePath)?.Data ?? [];
        internal set;
    }

    /// <summary>The first step still available, or none at the path's end.</summary>
    public static ProgressReward? GetCurrentReward()
    {
        for (int index = _currentRewardIndex; index < Rewards.Count; index++)
        {
            _currentRewardIndex = index;
            if (IsRewardAvailable(Rewards[index]))
            {
                return Rewards[index];
            }
        }

        return null;
    }

    public static bool HasReward() => GetCurrentReward() is not null;

    /// <summary>Whether completing the current song would complete a step.</summary>
    public static bool HasRewardCurrentSong() => HasReward() && !SongManager.IsCurrentSongReceivedReward();

    public static bool NeedShowReward() =>
        GetCurrentReward() is { } reward && IsProgressRewardCompleted(reward) && !IsRewardShowed(reward);

    public static void SetCompleteCurrentReward()
    {
        if (GetCurrentReward() is { } reward)
        {
            Prefs.SetBool(CompletedKey + reward.RewardId, true);
        }
    }

    public static void SetRewardShowed(ProgressReward reward) => Prefs.SetBool(ShowedKey + reward.RewardId, true);

    public static bool IsProgressRewardCompleted(ProgressReward reward) => IsProgressRewardCompleted(reward.RewardId);

    public static bool IsProgressRewardCompleted(string rewardId) => Prefs.GetBool(CompletedKey + rewardId);

    public static bool IsRewardShowed(ProgressReward reward) => Prefs.GetBool(ShowedKey + reward.RewardId);

    /// <summary>Whether the path stops at this step. It only ever moves past singers: those owned, or completed and shown.</summary>
    public static bool IsRewardAvailable(ProgressReward? reward) => reward switch
    {
        null => false,
        { RewardType: not ItemRewardType.Pad } => true,
        _ => !ItemInventoryManager.IsPadUnlocked(reward.RewardId) && !(IsProgressRewardCompleted(reward) && IsRewardShowed(reward)),
    };

    /// <summary>How many more songs lead to the step with that id; 0 when it lies behind, or nowhere.</summary>
    public static int GetProgressLeftOfReward(string rewardId)
    {
        for (int index = _currentRewardIndex; index < Rewards.Count; index++)
        {
            if (Rewards[index].RewardId == rewardId)
            {
                return IsProgressRewardCompleted(rewardId) ? 1 : index - _currentRewardIndex + 1;
            }
        }

        return 0;
    }
}
