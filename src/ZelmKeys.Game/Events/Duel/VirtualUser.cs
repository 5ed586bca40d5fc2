namespace ZelmKeys.Events;

/// <summary>The duel's simulated opponent, whose score grows in random steps after random pauses.</summary>
public sealed class VirtualUser
{
    private const string NotesKey = "VirtualUser Notes";

    private int _notes;

    public string UserName { get; set; } = "";

    public int AvatarId { get; set; }

    /// <summary>The id of a banner.</summary>
    public int FrameId { get; set; }

    public Hardworking Hardworking { get; set; }

    public ResultParam ResultParam { get; set; } = new();

    public DifficultyType Difficulty { get; set; }

    public UserType UserType { get; set; }

    public int Notes
    {
        get => Prefs.GetInt(NotesKey, _notes);
        set => Prefs.SetInt(NotesKey, _notes = value);
    }

    /// <summary>The pause last drawn, in seconds.</summary>
    public int CappingTime { get; private set; }

    /// <summary>When the next score step is due, in local time.</summary>
    public DateTime TimeAddNotes { get; set; }

    public static VirtualUser FromData(VirtualUserData data) => new()
    {
        UserName = data.UserName,
        AvatarId = data.AvatarId,
        FrameId = data.FrameId,
        Hardworking = data.Hardworking,
        ResultParam = data.ResultParam,
        Difficulty = data.Difficulty,
        UserType = data.UserType,
        Notes = data.Notes,
        CappingTime = data.CappingTime,
        TimeAddNotes = RoundTripTime.Read(data.TimeAddNotes) ?? Host.Now,
    };

    /// <summary>The outcome on which a roll from 0 to 99 falls; no notes when the chances do not reach that far.</summary>
    public static int GetRandomNotes(int roll, IEnumerable<NotePercentageData> outcomes)
    {
        int sum = 0;
        return outcomes.FirstOrDefault(outcome => roll < (sum += outcome.Percentage)).Notes;
    }

    public VirtualUserData ToData() => new()
    {
        UserName = UserName,
        AvatarId = AvatarId,
        FrameId = FrameId,
        Hardworking = Hardworking,
        ResultParam = ResultParam,
        Difficulty = Difficulty,
        UserType = UserType,
        Notes = Notes,
        CappingTime = CappingTime,
        TimeAddNotes = RoundTripTime.Write(TimeAddNotes),
    };

    public void Init() => Notes = CappingTime = 0;

    /// <summary>Takes the score steps that have fallen due, up to the stage's end.</summary>
    public void AddNotes(Action onChangeData, Action onChangeScore)
    {
        DateTime now = Host.Now;
        if (now < TimeAddNotes)
        {
            return;
        }

        if (ResultParam.DifficultyConfig.Value?.Difficulty.Find(entry => entry.Key == Difficulty).Value is { } outcomes)
        {
            DateTime stageEnd = RhythmDuelEventManager.GetStageTimeEnd();
            while (TimeAddNotes <= now && TimeAddNotes <= stageEnd)
            {
                Notes += GetRandomNotes(Host.Random.Next(100), outcomes);
                SetNextTimeAddNotes();
            }
        }

        // Once for the whole catch-up, since a listener writes the opponent's file.
        onChangeData();
        onChangeScore();
    }

    public void SetNextTimeAddNotes() => TimeAddNotes = TimeAddNotes.AddSeconds(GetRandomCappingTime());

    public int GetRandomCappingTime()
    {
        // With pauses of no length a catch-up would never end.
        int shortest = Math.Max(Hardworking.MinCappingTime, 1);
        return CappingTime = Host.Random.Next(shortest, Math.Max(Hardworking.MaxCappingTime, shortest));
    }
}
