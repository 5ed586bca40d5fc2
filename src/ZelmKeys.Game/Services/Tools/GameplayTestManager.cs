namespace ZelmKeys.Services;

/// <summary>The testers' note-sync test: how far from the song's audio the notes are when they are caught.</summary>
public sealed class GameplayTestManager : Singleton<GameplayTestManager>
{
    /// <summary>The largest deviation that counts as in sync, in seconds.</summary>
    private const float Epsilon = 0.03f;

    public required CanvasTestSync CanvasTestSync { get; init; }

    /// <summary>When the song started, in seconds of game time.</summary>
    public float SongStartTimeSinceLevelLoad { get; private set; }

    public bool IsTestingNoteSync { get; private set; }

    public void SetSongStartTime(float seconds) => SongStartTimeSinceLevelLoad = seconds;

    public void SwitchTestSyncNoteState()
    {
        IsTestingNoteSync = !IsTestingNoteSync;
        CanvasTestSync.OnTestSyncStateSwitched(IsTestingNoteSync);
    }

    /// <param name="noteTime">The song's time that the note stands for at this moment, in milliseconds.</param>
    public void CheckNoteSync(float noteTime)
    {
        float delta = MathF.Abs((noteTime / 1000) - SongPlayer.Instance.GetSongTime() - GameplaySceneTesterSetting.Instance.Latency);
        UpdateTestSyncUI(delta, isMissed: delta > Epsilon);
    }

    public void UpdateTestSyncUI(float delta, bool isMissed) => CanvasTestSync.UpdateTexts(delta, isMissed);

    protected override void OnEnable() => GameplaySceneTesterSetting.OnTestSyncStatusChanged += CanvasTestSync.SetActive;

    protected override void FirstFrame() => CanvasTestSync.SetActive(GameplaySceneTesterSetting.Instance.TestSyncEnabled);

    protected override void OnDisable() => GameplaySceneTesterSetting.OnTestSyncStatusChanged -= CanvasTestSync.SetActive;
}
