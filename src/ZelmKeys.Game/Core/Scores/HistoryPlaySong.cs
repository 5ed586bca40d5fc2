namespace ZelmKeys.Core;

/// <summary>The result of one play. The members are stored and uploaded in this order.</summary>
public sealed record HistoryPlaySong
{
    /// <summary>The local time of the result, as "yyyy-MM-dd HH:mm:ss".</summary>
    public string PlayingTime { get; set; } = "";

    public int Score { get; set; }

    /// <summary>The share of Perfect catches, in percent.</summary>
    public float Perfect { get; set; }

    /// <summary>A <see cref="GameModeEnum"/> value.</summary>
    public int GameMode { get; set; }

    public int StarScore { get; set; }

    public int TrophyScore { get; set; }

    /// <summary>The furthest audio position reached, in seconds.</summary>
    public float PlayDuration { get; set; }

    /// <summary>The share of the audio reached, 0..1.</summary>
    public float Progression { get; set; }

    public int NumRevive { get; set; }

    /// <summary>"online" on a local network; otherwise "offline", also on mobile data.</summary>
    public string Connection { get; set; } = "";
}
