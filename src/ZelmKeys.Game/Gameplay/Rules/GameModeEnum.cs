namespace ZelmKeys.Gameplay;

/// <summary>How a song is played.</summary>
public enum GameModeEnum
{
    Short,
    Normal,
    Endless,
}
