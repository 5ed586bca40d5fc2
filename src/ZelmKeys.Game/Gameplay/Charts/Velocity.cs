namespace ZelmKeys.Gameplay;

/// <summary>How loud a note is.</summary>
public enum Velocity
{
    Soft,
    Normal,
    Heavy,
}
