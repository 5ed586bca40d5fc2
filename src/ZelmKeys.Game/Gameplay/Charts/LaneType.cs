namespace ZelmKeys.Gameplay;

/// <summary>The six lanes from left to right. The first three are the left singer's.</summary>
public enum LaneType
{
    One,
    One_half,
    Two,
    Three,
    Three_half,
    Four,
    None,
}
