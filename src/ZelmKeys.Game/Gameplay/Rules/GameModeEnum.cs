namespace ZelmKeys.Gameplay;

/// <summary>How a song is played. The values are stored in the play history.</summary>
public enum GameModeEnum
{
    /// <summary>The short version. Only the tutorial asks for it; it is never the mode of a play.</summary>
    Short = 0,

    /// <summary>The full chart, once.</summary>
    Normal = 1,

    /// <summary>The chart three times over, each pass faster.</summary>
    Endless = 2,
}
