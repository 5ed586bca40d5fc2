namespace ZelmKeys.Events;

/// <summary>Everybody, or the players of this one's country.</summary>
public enum LeaderBoardType
{
    Global = 0,
    Country = 1,
}
