namespace ZelmKeys.UI;

/// <summary>
/// Pauses the play by its button or the P key. It lives beside the button, so that it also listens while that is
/// hidden.
/// </summary>
public sealed class PauseBtn : Component
{
    private const float LockSeconds = 3;

    public required ButtonExtended Btn { get; init; }

    public required WindowToggle PauseWindow { get; init; }

    /// <summary>Shown while the play is paused.</summary>
    public required IReadOnlyList<AnimatedUI> PauseUI { get; init; }

    public void OnPauseButtonClicked()
    {
        bool isUnderWay = !SongPlayer.IsWatingForSongEnd && SongPlayer.Instance.GetSongTime() > 0;
        if (isUnderWay && StatesManager.Instance.PauseGame(forcePause: false))
        {
            PauseWindow.TurnOn();
        }
    }

    public void MakeInteractable() => Btn.Interactable = true;

    public Routine LockForAWhile()
    {
        Lock();
        return After(Wait.RealSeconds(LockSeconds), MakeInteractable);
    }

    protected override void Wake() => Btn.OnClicked(OnPauseButtonClicked);

    protected override void OnEnable()
    {
        SongPlayer.OnSongEnd += Lock;
        StatesManager.OnGameStateChanged += OnGameStateChanged;
        PlayerInput.KeyPressed += OnKeyPressed;
    }

    protected override void OnDisable()
    {
        SongPlayer.OnSongEnd -= Lock;
        StatesManager.OnGameStateChanged -= OnGameStateChanged;
        PlayerInput.KeyPressed -= OnKeyPressed;
    }

    private void Lock() => Btn.Interactable = false;

    private void OnKeyPressed(Key key)
    {
        // The key can do only what a finger could: nothing while the button is hidden or covered.
        if (key == Key.P && Raycaster.TargetAt(Btn.Transform.ScreenPosition) == Btn.Object)
        {
            Btn.Button.Click();
        }
    }

    private void OnGameStateChanged(GameState state)
    {
        switch (state)
        {
            case GameState.Home or GameState.ActionPhase or GameState.Revive or GameState.Restart:
                PauseUI.Disappear();
                PauseWindow.TurnOff();
                break;
            case GameState.Playing:
                MakeInteractable();
                break;
            case GameState.Paused:
                PauseUI.Appear();
                break;
        }
    }
}
