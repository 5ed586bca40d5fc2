namespace ZelmKeys.Gameplay;

/// <summary>Sets the note speed of a play, and raises it a step with every star that is caught.</summary>
public sealed class MoodChangeManager : Singleton<MoodChangeManager>
{
    private const string SecondSongStartedTimeCount = "second_song.started_count";
    private const int MaxCountedStarts = 5;
    private const float TutorialSpeed = 6.5f;
    private const int SecondSongBoostStep = 2;
    private const float SecondSongBoost = 0.5f;

    private SpeedControl _speeds = new()
    {
        Easy = [8, 8, 8, 8],
        Medium = [8, 8, 8.5f, 8.5f],
        Hard = [8, 8.5f, 9, 9.5f],
        Expert = [9, 9.5f, 10, 11],
    };

    private IReadOnlyList<float> _milestonesSpeed = [];
    private int _mSpeedupIndex;

    /// <summary>A note that carries the chart's mood-change mark has been caught at this world position.</summary>
    public static event Action<Vector2>? OnMoodchange;

    public static event Action? OnMoodchangeResetFinish;

    /// <summary>The second song's lanes and speed, by the number of songs started so far.</summary>
    public static IReadOnlyList<SettingPair> SecondSongSetting { get; } =
        [new(1.45f, 6.5f), new(1.35f, 7.5f), new(1.3f, 8), new(1.25f, 8)];

    /// <summary>The row of <see cref="SecondSongSetting"/> that holds for the current song, if any.</summary>
    public static SettingPair? SecondSongRow =>
        SettingManager.GetBool(SettingName.EnableMultiSettingSecondSong) && SongManager.IsSecondSong()
            ? SecondSongSetting.ElementAtOrDefault(Prefs.GetInt(SecondSongStartedTimeCount))
            : null;

    public IReadOnlyList<GameState> StatesToReset { get; init; } = [GameState.ActionPhase, GameState.Restart];

    /// <summary>The chart's mood-change times. The speed steps follow the stars, not these.</summary>
    public IReadOnlyList<float> MoodChangeMilestones { get; private set; } = [];

    /// <summary>Whether the remote configuration has offered a table for the second song.</summary>
    public bool HasMultiSettingSecondSong { get; private set; }

    protected override bool Persists => true;

    public static void RaiseMoodchange(Vector2 position) => OnMoodchange?.Invoke(position);

    /// <summary>Moves the second song's table on by a row.</summary>
    public static void CountSongStart()
    {
        int count = Prefs.GetInt(SecondSongStartedTimeCount);
        if (count < MaxCountedStarts)
        {
            Prefs.SetInt(SecondSongStartedTimeCount, count + 1);
        }
    }

    public void ChangeSpeed()
    {
        if (_mSpeedupIndex < _milestonesSpeed.Count)
        {
            SetGameMoodChangeSpeed(++_mSpeedupIndex);
        }
    }

    public void ResetMoodchange()
    {
        if (SongManager.GetCurrentSong() is { } song)
        {
            _milestonesSpeed = _speeds.For(song.Difficulty);
            _mSpeedupIndex = 0;
            SetGameMoodChangeSpeed(0);
            OnMoodchangeResetFinish?.Invoke();
        }
    }

    /// <summary>Applies the speed of a step. A step beyond the list leaves the speed as it is.</summary>
    public void SetGameMoodChangeSpeed(int step)
    {
        var parameters = GameplaySceneTesterSetting.Instance;
        if (SongManager.IsTutorialSong)
        {
            parameters.NotesMoveSpeed = TutorialSpeed;
        }
        else if (SecondSongRow is { } row)
        {
            parameters.NotesMoveSpeed =
                row.MoveSpeed + (step >= SecondSongBoostStep ? parameters.MoveSpeedDelta + SecondSongBoost : 0);
        }
        else if (_milestonesSpeed.Count == 0)
        {
            parameters.ResetNotesMoveSpeed();
        }
        else if (step >= 0 && step < _milestonesSpeed.Count)
        {
            parameters.NotesMoveSpeed = _milestonesSpeed[step];
        }
    }

    /// <summary>Takes the speed lists of a JSON text. A text that does not parse changes nothing.</summary>
    public void ApplyMultiSongSpeedControl(string controlData)
    {
        if (controlData.Length > 0 && Json.TryRead(controlData, out SpeedControl? remote))
        {
            _speeds = _speeds.OverriddenBy(remote);
        }
    }

    public void ApplyMultiSettingSecondSong(string settingData) => HasMultiSettingSecondSong = settingData.Length > 0;

    public void SetMoodChangeMilestones(IReadOnlyList<float> times) => MoodChangeMilestones = times;

    protected override void WakeInstance()
    {
        ApplyMultiSongSpeedControl(SettingManager.GetStringDefault(SettingName.MultiSongSpeedControl));
        ApplyMultiSettingSecondSong(SettingManager.GetStringDefault(SettingName.MultiSettingSecondSong));
    }

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        GameModeManager.OnNextLoopCount += ResetMoodchange;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        GameModeManager.OnNextLoopCount -= ResetMoodchange;
    }

    private void OnGameStateChanged(GameState state)
    {
        if (StatesToReset.Contains(StatesManager.Instance.GameState))
        {
            ResetMoodchange();
        }
    }
}
