namespace ZelmKeys.Economy;

/// <summary>The two places for a singer: the man on the left, the woman on the right.</summary>
public enum TypePad
{
    Woman,
    Man,
}
