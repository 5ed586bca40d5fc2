namespace ZelmKeys.Services;

/// <summary>The testers' note-sync test: how far from the song's audio the notes are when they are caught.</summary>
public sealed class GameplayTestManager : Singleton<GameplayTestManager>
{
    /// <summary>The largest deviation that counts as in sync, in seconds.</summary>
    private const float Epsilon = 0.03f;

    public required CanvasTestSync CanvasTestSync { get; init; }

    /// <summary>When the song started, in seconds of game time.</summary>
    public float SongStartTimeSinceLevelLoad { get; set; }

    public bool IsTestingNoteSync { get; private set; }

    public void SwitchTestSyncNoteState()
    {
        IsTestingNoteSync = !IsTestingNoteSync;
        CanvasTestSync.InfoPanel.SetActive(IsTestingNoteSync);
    }

    /// <param name="noteTime">The song's time that the note stands for at this moment, in milliseconds.</param>
    public void CheckNoteSync(float noteTime)
    {
        if (IsTestingNoteSync)
        {
            float delta = MathF.Abs((noteTime / 1000) - SongPlayer.Instance.GetSongTime() - GameplaySceneTesterSetting.Instance.Latency);
            CanvasTestSync.UpdateTexts(delta, isMissed: delta > Epsilon);
        }
    }

    protected override void OnEnable() => GameplaySceneTesterSetting.OnTestSyncStatusChanged += CanvasTestSync.SetActive;

    protected override void FirstFrame() => CanvasTestSync.SetActive(GameplaySceneTesterSetting.Instance.TestSyncEnabled);

    protected override void OnDisable() => GameplaySceneTesterSetting.OnTestSyncStatusChanged -= CanvasTestSync.SetActive;
}
