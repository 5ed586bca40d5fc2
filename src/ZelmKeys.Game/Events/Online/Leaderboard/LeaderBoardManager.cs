namespace ZelmKeys.Events;

// GAP: the leaderboard.
public sealed class LeaderBoardManager : Singleton<LeaderBoardManager>
{
    public void SetUserProfileNeedUpdate()
    {
    }

    public bool UserProfileNeedUpdate => false;

    public void UpdateUserProfileToServer()
    {
    }
}
