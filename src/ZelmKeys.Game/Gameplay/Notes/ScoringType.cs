namespace ZelmKeys.Gameplay;

/// <summary>How a catch is judged.</summary>
public enum ScoringType
{
    Perfect,
    Good,
    Miss,
    None,
}
