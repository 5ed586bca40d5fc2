namespace ZelmKeys.Gameplay;

/// <summary>The judgement of a catch.</summary>
public enum ScoringType
{
    Perfect,
    Good,
    Miss,
    None,
}
