namespace ZelmKeys.Events;

/// <summary>How many notes an opponent tends to gain at a time.</summary>
public enum DifficultyType
{
    Easy = 0,
    Medium = 1,
    Hard = 2,
}
