namespace ZelmKeys.Events;

/// <summary>One player's row of the leaderboard, in the list or pinned below it.</summary>
public sealed class LeaderboardItem : ListCell
{
    public const float ItemSize = 144;

    /// <summary>The last rank that is shown as a number.</summary>
    public const int TopRanks = 100;

    /// <summary>The row of a player far down the board: after the top ranks come a gap and the two players ahead.</summary>
    public const int DistantRow = TopRanks + 4;

    public required Label RankText { get; init; }

    public required Image AvatarImage { get; init; }

    public required Label UserNameText { get; init; }

    public required Label ToalScoreText { get; init; }

    public required Label TrophyText { get; init; }

    public required Label StarText { get; init; }

    public required SceneObject ContentObject { get; init; }

    public required SceneObject EmptyObject { get; init; }

    /// <summary>Marks the player's own row.</summary>
    public required SceneObject MeObject { get; init; }

    /// <summary>The looks that follow the rank.</summary>
    public required IReadOnlyList<GraphicState> GraphicStates { get; init; }

    public UserProfile UserData { get; set; } = new();

    /// <summary>Its place in the list, from 1; 0 for the pinned row.</summary>
    public int Rank { get; set; }

    /// <summary>Whether it is the player's own.</summary>
    public bool MeView { get; set; }

    /// <summary>The player's rank.</summary>
    public int MeRank { get; set; }

    /// <param name="isEmpty">Whether the board has a gap after its top ranks.</param>
    public void UpdateView(bool isEmpty)
    {
        // The rows after the gap stand for the ranks just ahead of the player's.
        bool isAfterGap = Rank > TopRanks + 1 && MeRank >= DistantRow;
        SetRank(isAfterGap ? MeRank - (DistantRow - Math.Min(Rank, DistantRow)) : Rank);
        if (Rank == 0)
        {
            SetRankText(Math.Max(MeRank, 0));
        }

        MeObject.SetActive(MeView);
        if (MeView)
        {
            UpdateMeAppearance();
        }
        else
        {
            SetPlayer(UserData.Username, UserData.Avatar);
        }

        ToalScoreText.SetNumber(UserData.TotalScore, "N0");
        TrophyText.SetNumber(UserData.TotalTrophy);
        StarText.SetNumber(UserData.TotalStar);

        bool showsGap = isEmpty && MeView && Rank == TopRanks + 1;
        ContentObject.SetActive(!showsGap);
        EmptyObject.SetActive(showsGap);
    }

    public void SetRank(int rank)
    {
        GraphicStates.SetState(rank);
        SetRankText(rank);
    }

    /// <summary>Shows the name and the avatar in use, which may be newer than the server's.</summary>
    public void UpdateMeAppearance() => SetPlayer(Prefs.GetString(PlayerName.Key, "You"), UserItemManager.GetAvatarUserInUse());

    private void SetRankText(int rank) => RankText.Text = rank > TopRanks ? $"{TopRanks}+" : $"{rank}";

    private void SetPlayer(string name, int avatarId)
    {
        UserNameText.Text = name;
        AvatarImage.Sprite = UserItemManager.GetAvatarUserById(avatarId)?.Sprite ?? AvatarImage.Sprite;
    }
}
