namespace ZelmKeys.Core;

/// <summary>The marker on the end-of-song bar: when a singer touches it, the song clock begins its end wait.</summary>
public sealed class LastNoteHitSignifier : Component
{
    private bool _hit;
    private bool _canEndSong = true;

    public static event Action? OnLastNoteHitSignifierComponentHitCat;

    /// <summary>Fires once and destroys the bar. Between an interruption and the end of its rewind it does nothing.</summary>
    public void SignifyHit()
    {
        if (_canEndSong && !_hit)
        {
            _hit = true;
            OnLastNoteHitSignifierComponentHitCat?.Invoke();
            Object.Destroy();
        }
    }

    public void Reset() => _hit = _canEndSong = false;

    protected override void OnEnable()
    {
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        SongPlayer.OnRewindFinish += Arm;
    }

    protected override void OnDisable()
    {
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        SongPlayer.OnRewindFinish -= Arm;
    }

    private void Arm() => _canEndSong = true;

    private void OnGameStateChanged(GameState state)
    {
        if (state == GameState.Playing)
        {
            _hit = false;
            Arm();
        }
        else if (state is GameState.Home or GameState.ActionPhase or GameState.Restart or GameState.Missed
            or GameState.ShowRevive or GameState.Continue or GameState.Resume or GameState.Revive)
        {
            Reset();
        }
    }
}
