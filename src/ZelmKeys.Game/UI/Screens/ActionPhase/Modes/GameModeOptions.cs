/*
 * Keeps the two options in step with GameModeManager. A click arrives through ButtonManager at
 * OnButtonClicked, which only asks the manager for a mode; the options are repainted when
 * OnGameModeChange comes back. OnPreAppeared has to run before OnAppear, since it works out
 * _hasManyModes and the lock cover, on which the tutorial and the Endless click depend.
 */
namespace ZelmKeys.UI;

/// <summary>The action phase's switch between the full song and endless play, which three stars on the song open.</summary>
public sealed class GameModeOptions : Component
{
    private const float ToastFade = 0.75f;
    private const float ToastHold = 1.5f;

    private bool _hasManyModes;

    public required GameModeOpt FullOpt { get; init; }

    public required GameModeOpt EndlessOpt { get; init; }

    public required ButtonManager ButtonManager { get; init; }

    public required SceneObject EndlessLockCover { get; init; }

    public required Toast EndlessToast { get; init; }

    public required Transform TutorialRectTransform { get; init; }

    public void OnPreAppeared()
    {
        ResetOptions();
        SwitchGameMode(GameModeManager.Instance.CurrentSongGameMode);
    }

    public void OnAppear()
    {
        // The mode is read again here, so a change made since OnPreAppeared still shows.
        SwitchGameMode(GameModeManager.Instance.CurrentSongGameMode);
        if (_hasManyModes && !TutorialUI.IsTutorialPassed(TutorialID.GameMode))
        {
            // The tutorial receives finish instead of this step calling it at once, so the queued
            // step lasts until the tutorial is done.
            QueueManager.Enqueue("IntroduceGameModeOptions", finish => TutorialUI.Instance.Show(
                TutorialID.GameMode,
                TutorialRectTransform,
                finish,
                "Select GameMode",
                MessagePosition.Right,
                onHide: null,
                showPointer: false));
        }

        BoosterManager.ShowIntroduceFreeBooster();
    }

    // It listens for as long as it lives, and acts only while it shows: it hides as a song starts, and dropping a
    // listener then would make a new list of listeners in the middle of play.
    protected override void Wake()
    {
        GameModeManager.OnGameModeChange += OnGameModeChange;
        ButtonManager.OnButtonClicked += OnButtonClicked;
    }

    protected override void OnDestroy()
    {
        GameModeManager.OnGameModeChange -= OnGameModeChange;
        ButtonManager.OnButtonClicked -= OnButtonClicked;
    }

    private void ResetOptions()
    {
        bool hasOptions = !SongManager.IsTutorialSong;
        FullOpt.SetActive(hasOptions);
        EndlessOpt.SetActive(hasOptions);
        // A tutorial song has no options, so it counts as locked even when endless play is open,
        // and OnAppear then skips the mode tutorial.
        _hasManyModes = hasOptions && GameModeManager.IsEndlessOpen;
        EndlessLockCover.SetActive(!_hasManyModes);
        EndlessToast.Hide();
    }

    private void OnGameModeChange(GameModeEnum mode)
    {
        if (IsRunning)
        {
            SwitchGameMode(mode);
        }
    }

    private void SwitchGameMode(GameModeEnum mode)
    {
        ButtonManager.ResetClicks();
        // Each side is compared with its own mode, so Short, which has no side here, leaves both
        // unselected.
        FullOpt.SetSelected(mode == GameModeEnum.Normal);
        EndlessOpt.SetSelected(mode == GameModeEnum.Endless);
    }

    private void OnButtonClicked(ButtonID id)
    {
        if (!IsRunning)
        {
            return;
        }

        switch (id)
        {
            case ButtonID.ShortMode:
                GameModeManager.Instance.SwitchGameMode(GameModeEnum.Short);
                break;
            case ButtonID.FullMode:
                GameModeManager.Instance.SwitchGameMode(GameModeEnum.Normal);
                break;
            // The cover doubles as the lock flag: while it is active the click shows the toast and
            // the mode stays as it was. With the cover gone, the same button falls to the next
            // case and switches.
            case ButtonID.EndLess when EndlessLockCover.IsActive:
                EndlessToast.Show(ToastFade, ToastHold);
                break;
            case ButtonID.EndLess:
                GameModeManager.Instance.SwitchGameMode(GameModeEnum.Endless);
                break;
        }
    }
}
